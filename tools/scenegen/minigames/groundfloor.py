"""The ground floor's room-care games: the cabinet cleaning (its offer, the close-up popup with five
spiders, the brush and the arrows), the tap-to-pop germs on the kitchen wall, the extinguisher by the
fireplace, the duster and the dust in the living room, and the fruit guard of the fridge.
Call add(R) at the end of the room's scene function, after the furniture and items."""
from common import height_order, r, size, sr
from room import STAND_Y, item_template
from minigames import common as mg

CABINET = "/Cabinet"
POPUP = ["/Main Camera/CleaningBackdrop", "/Main Camera/CabinetInside"]
BRUSH_EXIT = [-15.4, -8.78, -7]
# Spider bodies at the middle of their brush zones (the code's zones 1 to 5).
SPIDERS = [(-4.88, 1.70), (5.265, 1.98), (2.47, 1.815), (-1.925, -3.55), (4.765, -3.57)]
SPIDER_SCALE = 1.2
SPIDER_BODY_BELOW_CENTRE = 0.71
# Spiders are spots: the brush that works on them is drawn in front of them; they take no presses.
SPIDER_ORDER = mg.SPOT_ORDER + 5   # the hanging spider's body sits this far below its picture's centre


def add(R):
    _cabinet_inside(R)
    R.camera_children += [_backdrop(), _spiders_and_brush(), mg.celebration()]
    R.objects += [_offer(), _room(R), *_germs(), _extinguisher(), *_dust(R)]
    # The kitchen's games lie left of the first view; the extinguisher lies by the door, which has its own arrow.
    R.edge_arrow("KitchenGamesArrow", GERMS[0][2], 0.55)
    _fruit_guard(R)


def _cabinet_inside(R):
    """The open cabinet shows cobwebs until it is cleaned; its shelf takes things only afterwards."""
    cabinet = R._find(CABINET)
    locker = next(c for c in cabinet["components"] if c["type"] == "LockerObject")
    locker["arrayOfAreaUnderConsidration"] = ["Open/CabinetDirt"]
    opened = next(k for k in cabinet["children"] if k["name"] == "Open")
    order = opened["components"][0]["sortingOrder"]
    w, h = size("kitchen/cabinet open")
    dirt = {"name": "CabinetDirt", "components": [{"type": "BoxCollider2D", "isTrigger": True, "size": [2.2, 1.2]}],
            # Big enough to read as dirty from across the room, whatever the child has put on the shelf.
            "children": [{"name": "WebLeft", "position": [-0.68, 0.26], "scale": [0.62, 0.62, 1], "components": [sr("shared/cobweb", order + 1)]},
                         {"name": "WebRight", "position": [0.68, 0.26], "scale": [0.62, 0.62, 1], "components": [sr("shared/cobweb", order + 1, flipX=True)]},
                         {"name": "ShelfDust", "position": [0.3, -0.42], "scale": [0.9, 0.7, 1], "components": [sr("shared/dust_3", order + 1)]},
                         {"name": "LittleSpider", "position": [0.42, 0.12], "scale": [0.55, 0.55, 1], "components": [sr("kitchen/hanging spider", order + 2)]}]}
    shelf_y = h / 2 - 0.85   # the shelf inside, in the cabinet's space
    points = [{"name": f"P{i + 1}", "position": [r(-0.66 + 0.66 * i), 0.22]} for i in range(3)]
    shelf = {"name": "CabinetShelf", "position": [0, r(shelf_y)],
             "components": [{"type": "BoxCollider2D", "size": [2.1, 0.8], "isTrigger": True, "enabled": False},
                            {"type": "PlacingObjectData", "isAutoGet": True, "objectForReference_SP": "../../Closed"}],
             "children": points}
    opened.setdefault("children", []).extend([dirt, shelf])
    cx, cy = cabinet["position"]
    R.areas.append({"path": "/Cabinet/Open/CabinetShelf", "points": [], "order": order + 1, "kind": "points", "y": cy + shelf_y, "x": cx,
                    "all_points": [(cx + p["position"][0], cy + shelf_y + 0.22, f"/Cabinet/Open/CabinetShelf/{p['name']}") for p in points]})


def _backdrop():
    # Not looped: brushing restarts it, so it ends soon after the brush leaves the spiders or is let go.
    sound = {"name": "BruhSound", "components": [{"type": "AudioSource", "clip": "brush", "playOnAwake": False}]}
    return mg.backdrop("CleaningBackdrop", "kitchen/cabinet inside", picture_at=(0, -0.3), children=[sound], close=("/GroundFloor", POPUP))


def _spiders_and_brush():
    """Popup element 1: thirteen children while the brush waits (five spiders, their five arrows, the guide
    arrow, the brush, the jars), the title being the fourteenth until it has popped."""
    kids = []
    for i, (x, y) in enumerate(SPIDERS, start=1):
        kids.append({"name": f"Spider{i}", "position": [x, r(y + SPIDER_BODY_BELOW_CENTRE * SPIDER_SCALE)],
                     "scale": [SPIDER_SCALE, SPIDER_SCALE, 1], "components": [mg.pic("kitchen/hanging spider", SPIDER_ORDER)]})
    kids += [mg.spot_arrow(i, (x, r(y + 0.95))) for i, (x, y) in enumerate(SPIDERS, start=1)]
    kids.append(mg.guide_arrow())
    kids.append({"name": "Brush", "position": BRUSH_EXIT, "scale": [1.7, 1.7, 1], "components": [mg.pic("shared/cleaning brush", mg.TOOL_ORDER)]})
    kids.append({"name": "ShelfJars", "position": [-2.6, -0.67], "scale": [1.4, 1.4, 1], "components": [mg.pic("kitchen/honey jar", mg.SPOT_ORDER)],
                 "children": [{"name": "CookieJar", "position": [5.3, 0.08], "components": [mg.pic("kitchen/cookie jar", mg.SPOT_ORDER)]}]})
    kids.append({"name": "Text", "position": [0, 0.9], "scale": [0, 0, 0], "components": [mg.pic("kitchen/cleaning title", mg.ARROW_ORDER + 10)]})
    return {"name": "CabinetInside", "position": [0, 0, mg.POPUP_Z], "children": kids}


def _offer():
    """A pulsing bubble with a spider over the cabinet: tap it to clean the cabinet."""
    return {"name": "CleaningOffer", "position": [-17.3, 0.55],
            "components": [sr("kitchen/cleaning offer", 600), {"type": "BoxCollider2D"},
                           {"type": "CabnetButton", "CleaningPopup": POPUP, "Text": "/Main Camera/CabinetInside/Text"},
                           {"type": "ScaleEffect"}]}


def _room(R):
    return {"name": "GroundFloor",
            "components": [{"type": "GroundFloor", "CleaningPopup": POPUP, "Door": CABINET,
                            "PlacingDoorObject": "/Cabinet/Open/CabinetShelf", "CleaningButton": "/CleaningOffer",
                            "brush": "/Main Camera/CabinetInside/Brush", "charctersCollider": mg.character_holders(R),
                            "bar": "/Main Camera/CharacterBar", "cornerControls": mg.CORNER_CONTROLS}]}


GERMS = [("germ_green", "#8CC66D", -15.2, 1.6), ("germ_blue", "#4F94CF", -13.9, 2.3), ("germ_purple", "#B79AD9", -12.4, 1.4), ("germ_red", "#EE6F57", -11.1, 2.1)]


def _germs():
    """Germs wandering on the kitchen wall above the stove and the sink; a tap pops one."""
    kids = []
    for name, colour, x, y in GERMS:
        kids.append({"name": camel_germ(name), "tag": "Germs", "position": [x + 13.2, y - 1.8], "scale": [0.8, 0.8, 1],
                     "components": [sr(f"shared/{name}", 620), {"type": "CircleCollider2D", "radius": 0.42},
                                    {"type": "RandomPositions", "MinX": -2.6, "MaxX": 2.6, "MinY": -0.6, "MaxY": 0.8, "speed": 0.6}]})
    kids.append({"name": "KillP", "components": [{"type": "ParticleSystem", "playOnAwake": False, "looping": False, "duration": 0.1,
                                                  "burst": 24, "emissionRate": 0, "startLifetime": 0.7, "startSpeed": 3, "startSize": 0.2,
                                                  "spreadAngle": 180, "sortingOrder": 640}]})
    area = {"name": "Germs", "position": [-13.2, 1.8], "children": kids}
    tapper = {"name": "GermsTapper", "components": [
        {"type": "GermsDestroy", "Germs": [f"/Germs/{camel_germ(n)}" for n, _, _, _ in GERMS],
         "ParticlesColor": [c for _, c, _, _ in GERMS], "Particles": "/Germs/KillP"}],
        "children": [{"name": "Insect", "components": [{"type": "AudioSource", "clip": "pop", "playOnAwake": False}]}]}
    return [area, tapper]


def camel_germ(sprite):
    return "Germ" + sprite.split("_")[1].capitalize()


def _extinguisher():
    """Hold the extinguisher between the fireplace and the door and it puffs foam at the fire until it is out."""
    w, h = size("shared/fire extinguisher")
    order = height_order(STAND_Y) + 10   # in front of the fireplace beside it
    return {"name": "FireExtinguisher", "position": [23.15, r(STAND_Y + h * 1.2 / 2), 0], "scale": [1.2, 1.2, 1],
            "components": [sr("shared/fire extinguisher", order, flipX=True), {"type": "BoxCollider2D"},
                           {"type": "FireExtinguish", "FireP": "Foam", "FireSound": "FoamSound", "Fire": "/Fireplace/Fire"},
                           mg.pulse()],
            "children": [{"name": "Foam", "position": [-0.25, 0.45],
                          "components": [{"type": "ParticleSystem", "playOnAwake": False, "emissionRate": 40, "startLifetime": 0.9,
                                          "startSpeed": 3.2, "startSize": 0.3, "startColor": "#FFFFFF", "spreadAngle": 18,
                                          "direction": [-1, 0.3], "gravity": 1.5, "sortingOrder": order + 5}]},
                         {"name": "FoamSound", "components": [{"type": "AudioSource", "clip": "spray", "loop": True, "playOnAwake": False}]}]}


DUST = [(3.4, -3.95, "shared/dust_1"), (6.3, -4.25, "shared/dust_2"), (11.9, -4.55, "shared/dust_3"), (15.4, -4.0, "shared/dust_4")]


def _dust(R):
    """Dust on the living-room floor, and the duster that wipes it while it rests on it."""
    spots = [{"name": f"Dust{i + 1}", "tag": "Dust", "position": [x, y],
              "components": [sr(s, 3, color=[1, 1, 1, 1]), {"type": "BoxCollider2D", "isTrigger": True}]}
             for i, (x, y, s) in enumerate(DUST)]
    w, h = size("shared/dust remover")
    y = -4.1   # low on the floor, clear of the bookcase
    duster = {"template": "templates/items/DustRemover", "name": "DustRemover", "position": [1.4, y],
              "components": [{"type": "SpriteRenderer", "sortingOrder": abs(540 - int(100 * y))},
                             {"type": "Interactable", "arrayOfAreasToCollideWith": R._area_paths(["CoffeeTable", "PianoTop", "BookcaseMiddle"])},
                             {"type": "DustCleaner"}]}
    item_template("shared/dust remover", "DustRemover")
    R.saved.append("/DustRemover")
    R.floor.append("/DustRemover")
    return spots + [duster]


def _fruit_guard(R):
    """A fruit kept on the fridge's top shelf can be taken only while the fridge door is open."""
    inside = R._find("/Fridge/FridgeInside1")
    inside["components"].append({"type": "FruitsAgainAlert", "UpperDoorUpen": "../Open"})
