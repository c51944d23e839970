"""The bedroom's room-care games: the dust on the floor, the torn teddy bear and the torn photo in its frame.

`build(R, teddy_path)` builds the bedroom from its room description: it adds the room behaviour "Bedroom", the
three popups over the view (children of the camera, so they cover the view wherever it stands), the guide arrow
and the celebration, turns the frame and the teddy into the props that offer their games, and lays the dust in
the room."""
import math, re
from common import ART, r, sr, write_clip
from minigames import bedroom_art as art
from minigames.common import (CORNER_CONTROLS, find, backdrop, celebration, character_holders, guide_arrow, spot_arrow, pic, pulse, POPUP_Z,
                              SPOT_ORDER, TOOL_ORDER, PICTURE_ORDER)

GAMES = "/Main Camera"

# The six dust spots: the zone the cleaner works in, as (left, bottom, right, top) in the popup's space.
DUST_ZONES = [(1.71, -3.45, 3.85, -1.97), (-0.8, -1.99, 1.1, -0.67), (-4.27, -3.72, -2.35, -2.33),
              (-1.88, -3.99, 0.21, -2.54), (2.91, -1.25, 4.67, 0.08), (-4.22, -1.12, -2.21, 0.12)]
CLEANER_AWAY = [-13.68, -0.6, 0]
NEEDLE_AWAY = [15.37, -3.38, -7]
# The teddy's stitches (needle start and end), as the stitching runs them.
STITCHES = [((-0.36, 1.32), (-0.667, 1.19)), ((-0.44, 1.56), (-0.835, 1.391)),
            ((-0.476, 1.851), (-1.027, 1.614)), ((-0.618, 2.077), (-1.143, 1.846))]
THREAD_FULL = 3.2
BEAR_AT, BEAR_SCALE = (-0.4, 2.45), 1.7
BOARD_AT = (-2.6, 1.3)
SLOTS = [(-5.6, -3.0), (-3.6, -3.0), (-1.6, -3.0), (0.4, -3.0)]
PILE_AT = (5.2, 0.2)


def centre(zone):
    left, bottom, right, top = zone
    return (left + right) / 2, (bottom + top) / 2


def front(name, kids):
    """The popup's pieces, in the same space as the guide arrow: the tools' local positions are view positions."""
    return {"name": name, "active": False, "position": [0, 0, POPUP_Z], "children": kids}


def dust_popup():
    kids = []
    for i, zone in enumerate(DUST_ZONES):
        x, y = centre(zone)
        kids.append({"name": f"Dust{i + 1}", "position": [r(x), r(y)], "scale": [1.8, 1.8, 1],
                     "components": [pic(f"shared/dust_{i + 1}", SPOT_ORDER)]})
    for i, zone in enumerate(DUST_ZONES):
        x, y = centre(zone)
        kids.append(spot_arrow(i, (r(x), r(y + 1.0))))
    kids.append({"name": "Cleaner", "position": CLEANER_AWAY, "components": [pic("bedroom/cleaner", TOOL_ORDER)]})
    # Played again whenever it has ended while the cleaner works, so both stop soon after the cleaning does.
    kids.append({"name": "BruhSound", "components": [{"type": "AudioSource", "clip": "brush", "playOnAwake": False, "volume": 0.7}]})
    kids.append({"name": "DustP", "position": [0, -2.0], "components": [
        {"type": "ParticleSystem", "playOnAwake": False, "looping": False, "duration": 0.5, "emissionRate": 16, "startLifetime": 0.8,
         "startSpeed": 1.4, "startSize": 0.24, "startColor": "#B8B0A8", "spreadAngle": 80, "shapeRadius": 3,
         "sortingLayer": "MiniGame", "sortingOrder": SPOT_ORDER + 1}]})
    return front("DustPopup", kids)


def thread(n, start, end):
    (sx, sy), (ex, ey) = start, end
    length = math.hypot(ex - sx, ey - sy)
    angle = math.degrees(math.atan2(ey - sy, ex - sx))
    k = length / THREAD_FULL
    return {"name": f"ThreadLayer{n}", "position": [r(sx), r(sy)], "rotation": [0, 0, r(angle)], "scale": [r(k), r(k), 1],
            "components": [pic("bedroom/thread layer", SPOT_ORDER + n, drawMode="Sliced", size=[0, 2.12])]}


def teddy_popup():
    bx, by = BEAR_AT
    # Children 1 to 5 (the cut and its threads) fade when the mending is done.
    kids = [{"name": "BearShadow", "position": [r(bx), r(by - 2.05)], "scale": [1.8, 1.2, 1], "components": [pic("shared/shadow", PICTURE_ORDER + 1)]},
            {"name": "BearCut", "position": [r(bx), r(by)], "scale": [BEAR_SCALE, BEAR_SCALE, 1], "components": [pic("bedroom/teddy cut 0", SPOT_ORDER)]}]
    kids += [thread(n + 1, s, e) for n, (s, e) in enumerate(STITCHES)]
    kids.append({"name": "Needle", "position": NEEDLE_AWAY, "components": [pic("bedroom/big needle", TOOL_ORDER)]})
    kids.append({"name": "SewingBasket", "position": [-5.2, -2.6], "scale": [1.4, 1.4, 1], "components": [pic("bedroom/sewing basket", PICTURE_ORDER + 1)]})
    # A thread that trails out of the basket the first time the popup opens.
    kids.append({"name": "SpoolThread", "position": [-3.75, -2.7], "rotation": [0, 0, -10], "scale": [0.6, 0.12, 1],
                 "components": [pic("bedroom/thread layer", PICTURE_ORDER + 2, drawMode="Sliced", size=[0, 2.12]), {"type": "StitchingFilling"}]})
    return front("TeddyPopup", kids)


def cards():
    return [f"PhotoCard{i + 1}" for i in range(art.CARD_COUNT)]


def puzzle_popup():
    bx, by = BOARD_AT
    board = [{"name": "Board", "position": [r(bx), r(by)], "scale": [1.6, 1.55, 1], "components": [pic("bedroom/puzzle bg", PICTURE_ORDER + 1)]},
             {"name": "Guide", "position": [r(bx), r(by)], "components": [pic("bedroom/puzzle photo", PICTURE_ORDER + 2, color=[1, 1, 1, 0.3])]}]
    for i, name in enumerate(cards()):
        ox, oy = art.card_offset(i)
        board.append({"name": f"{name}Set", "position": [r(bx + ox), r(by + oy)], "components": [pic(f"bedroom/photo card {i + 1}", SPOT_ORDER, color=[1, 1, 1, 0])]})
    slots = [{"name": f"Slot{i + 1}", "position": [r(x), r(y)]} for i, (x, y) in enumerate(SLOTS)]
    # A slot's first child is its card, so the picture of the place stands beside the slot, not in it.
    places = [{"name": f"Slot{i + 1}Place", "position": [r(x), r(y)], "components": [pic("bedroom/puzzle bg", PICTURE_ORDER + 1, drawMode="Sliced", size=[1.3, 1.3])]}
              for i, (x, y) in enumerate(SLOTS)]
    pile = {"name": "PuzzleBg", "position": [r(PILE_AT[0]), r(PILE_AT[1])],
            "children": [{"name": name, "tag": "card", "position": [r(0.05 * i), r(0.05 * i)], "scale": [0.5, 0.5, 1],
                          "components": [pic(f"bedroom/photo card {i + 1}", TOOL_ORDER + i)]} for i, name in enumerate(cards())]}
    # The cards wait face up on a tray like the slots', so an empty tray shows that none is left.
    tray = {"name": "PileTray", "position": [r(PILE_AT[0] + 0.1), r(PILE_AT[1] + 0.1)],
            "components": [pic("bedroom/puzzle bg", PICTURE_ORDER + 1, drawMode="Sliced", size=[1.5, 1.5])]}
    return front("PuzzlePopup", board + places + slots + [tray, pile])


def hidden(popup_part):
    popup_part["active"] = False
    return popup_part


def closing(game):
    """The close button's room and popup parts for the game whose popup is "<game>PopupBack" and "<game>Popup"."""
    return ("/Bedroom", [f"{GAMES}/{game}PopupBack", f"{GAMES}/{game}Popup"])


def popups():
    return [hidden(backdrop("DustPopupBack", "bedroom/floor close up", close=closing("Dust"))), dust_popup(),
            hidden(backdrop("TeddyPopupBack", "bedroom/blanket close up", close=closing("Teddy"))), teddy_popup(),
            hidden(backdrop("PuzzlePopupBack", "bedroom/table close up", close=closing("Puzzle"))), puzzle_popup(),
            guide_arrow(), celebration()]


def build(R, teddy_path):
    R.camera_children += popups()
    scene = R.build()
    objs = scene["objects"]
    teddy = find(objs, teddy_path)
    # Torn, it cannot be dragged, but a tap on it opens its game and lifts nothing it stands over.
    next(c for c in teddy["components"] if c["type"] == "Interactable")["keepsPress"] = True
    teddy["components"] += [{"type": "StateChangerObject", "isSpriteBased": True, "arrayOfSpritesToChangeWith": ["shared/teddy"], "tappingSound": "squeak"},
                            {"type": "TeddyBearButton", "BearRepairPopup": [f"{GAMES}/TeddyPopupBack", f"{GAMES}/TeddyPopup"]}]
    # Drawn just over the teddy, which keeps the offset wherever it is put. The tear, not the teddy,
    # breathes: the teddy is dragged about and takes its scale from its height.
    teddy["children"] = [{"name": "Tear", "position": [0.08, -0.17], "scale": [0.85, 0.85, 1],
                          "components": [sr("bedroom/teddy tear", teddy["components"][0]["sortingOrder"] + 1), pulse("TeddyBearRepair")]}]
    frame = find(objs, "/PhotoFrame")
    frame["components"][0]["sprite"] = "bedroom/photo frame empty"
    frame["components"] += [
        {"type": "BoxCollider2D"},
        {"type": "Animator", "enabled": False, "clips": ["props/PhotoFrameWhole", "props/PhotoFrameWiggle"]},
        {"type": "StateChangerObject", "isSpriteBased": True, "arrayOfSpritesToChangeWith": ["bedroom/photo frame empty"],
         "arrayOfAnimatioinClips": ["props/PhotoFrameWiggle", "props/PhotoFrameWhole"], "tappingSound": "pop"},
        pulse("PhotoFrame"),
        {"type": "FrameBtn", "pictureMiniGame": [f"{GAMES}/PuzzlePopupBack", f"{GAMES}/PuzzlePopup"],
         "myCards": [f"{GAMES}/PuzzlePopup/PuzzleBg/{c}" for c in cards()],
         "slots": [f"{GAMES}/PuzzlePopup/Slot{i + 1}" for i in range(len(SLOTS))],
         "emptyPlaces": [f"{GAMES}/PuzzlePopup/Slot{i + 1}Place" for i in range(len(SLOTS))] + [f"{GAMES}/PuzzlePopup/PileTray"]}]
    dirt = [{"name": f"Dirt{i + 1}", "position": [x, y], "scale": [1.7, 1.7, 1], "components": [sr(f"shared/dust_{k}", 5)]}
            for i, (x, y, k) in enumerate([(-7.2, -3.75, 2), (2.6, -4.3, 5)])]
    offer = {"name": "CleanOffer", "position": [4.9, -2.75], "components": [{"type": "Canvas", "renderMode": "WorldSpace", "size": [1.4, 1.8], "sortingOrder": 400}],
             "children": [{"name": "CleanButton", "components": [{"type": "Image", "sprite": "shared/vacuum cleaner", "size": [1.3, 1.73]},
                                                                 {"type": "Button", "onClick": [{"target": "/Bedroom", "method": "CleaningPopup"}]},
                                                                 pulse("Dust")]}]}
    room = {"name": "Bedroom", "components": [{"type": "Bedroom",
        "roomFrame": "/PhotoFrame", "CleaningPopupShow": [f"{GAMES}/DustPopupBack", f"{GAMES}/DustPopup"],
        "Dirt": ["/Dirt1", "/Dirt2"], "CleanButton": "/CleanOffer/CleanButton",
        "BearRepairPopup": [f"{GAMES}/TeddyPopupBack", f"{GAMES}/TeddyPopup"], "TeddyBear": teddy_path,
        "Needle": f"{GAMES}/TeddyPopup/Needle", "BearCut": [f"bedroom/teddy cut {n}" for n in range(5)],
        "charctersCollider": character_holders(R), "bar": "/Main Camera/CharacterBar", "cornerControls": CORNER_CONTROLS}]}
    at = objs.index(find(objs, "/StateSaver"))
    objs[at:at] = dirt + [offer, room]
    write_frame_clips()
    art.write_all()
    teddy_cuts()
    return scene


def write_frame_clips():
    clips = {
        "PhotoFrameWhole": {"length": 2.0, "curves": [
            {"path": "", "property": "sprite", "keys": [{"time": 0, "sprite": "bedroom/photo frame"}]},
            {"path": "", "property": "scaleX", "keys": [{"time": 0, "value": 1}, {"time": 1, "value": 1.06}, {"time": 2, "value": 1}]},
            {"path": "", "property": "scaleY", "keys": [{"time": 0, "value": 1}, {"time": 1, "value": 1.06}, {"time": 2, "value": 1}]}]},
        "PhotoFrameWiggle": {"length": 0.8, "curves": [
            {"path": "", "property": "sprite", "keys": [{"time": 0, "sprite": "bedroom/photo frame"}]},
            {"path": "", "property": "rotationZ", "keys": [{"time": 0, "value": 0}, {"time": 0.2, "value": 6}, {"time": 0.6, "value": -6}, {"time": 0.8, "value": 0}]}]},
    }
    for name, clip in clips.items():
        write_clip(f"animations/props/{name}.json", {"name": name, "loop": True, **clip})


def teddy_cuts():
    """The big teddy of the close-up with its tear, open along less of its length after each stitch."""
    whole = open(f"{ART}/bedroom/teddy bear.svg").read()
    head, inner = re.match(r'(<svg[^>]*>)(.*)</svg>', whole.strip(), re.S).groups()
    bx, by = BEAR_AT
    # The tear runs along the middles of the stitches, from the first (lowest) to the last.
    mids = [((s[0] + e[0]) / 2, (s[1] + e[1]) / 2) for s, e in STITCHES]
    def px(p):
        return 93 + (p[0] - bx) / BEAR_SCALE * 100, 129 - (p[1] - by) / BEAR_SCALE * 100
    a = px((mids[0][0] + 0.06, mids[0][1] - 0.12))
    b = px((mids[-1][0] - 0.06, mids[-1][1] + 0.12))
    for n in range(5):
        t = n / 4
        ox, oy = a[0] + (b[0] - a[0]) * t, a[1] + (b[1] - a[1]) * t
        seam = f'<path d="M{a[0]:.1f},{a[1]:.1f} L{ox:.1f},{oy:.1f}" stroke="#8E5530" stroke-width="3" stroke-linecap="round"/>' if n else ""
        tear = ""
        if n < 4:
            dx, dy = b[0] - ox, b[1] - oy
            length = math.hypot(dx, dy)
            nx, ny = -dy / length * 12, dx / length * 12
            mx, my = (ox + b[0]) / 2, (oy + b[1]) / 2
            tear = (f'<path d="M{ox:.1f},{oy:.1f} Q{mx + nx:.1f},{my + ny:.1f} {b[0]:.1f},{b[1]:.1f} Q{mx - nx:.1f},{my - ny:.1f} {ox:.1f},{oy:.1f} Z" '
                    f'fill="#8E5530" stroke="#5A3B2E" stroke-width="4" stroke-linejoin="round"/>'
                    f'<circle cx="{mx:.1f}" cy="{my:.1f}" r="{3 + 1.2 * (4 - n):.1f}" fill="#FFFFFF" stroke="#5A3B2E" stroke-width="2.5"/>')
        art.save(f"bedroom/teddy cut {n}", f"{head}{inner}{seam}{tear}</svg>\n")
