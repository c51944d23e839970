"""The house's surprises: what each room hides, what finds it, and the lobby's surprise book that shows them.

Each surprise is a `Surprise` object with its hidden actor, put beside what it listens to (a child of a
piece of furniture or of an item, so it shows where that stands), or at a spot of the room."""
from common import r, size, sr

# Room -> surprises: (name, trigger, source, where, actor sprite, motion, travel, sound, extra settings).
# `source` is a path in the room; `where` is ("child", path, (x, y)) for a child of the object at path,
# or ("item", sprite, place, (x, y)) for a child of the item with that sprite at that place, or ("at", (x, y)).
# An actor's draw order is its parent's plus `above` (below its parent's when negative: it hides behind it).
SURPRISES = {
    "GroundFloor": [
        ("FridgePenguin", "LockerOpened", "/Fridge", ("child", "/Fridge", (0.45, 0.2)), "penguin", "PopUp", (0, 0), "penguin", {"above": 4}),
        ("PianoMouse", "Taps", "/Piano", ("child", "/Piano", (0.95, 1.05)), "mouse", "PeekOut", (0, 0.62), "mouse_squeak", {"above": -2}),
        ("CuckooClock", "Taps", "..", ("item", "shared/clock", "Mantel", (0, 0.5)), "cuckoo", "PopUp", (0, 0), "cuckoo", {"above": 2}),
        ("SofaKitten", "ItemTakenAway", "/Sofa/SofaCushion/P1/Cushion", ("child", "/Sofa", (1.25, 0.45)), "kitten", "PopUp", (0, 0), "meow", {"above": 1}),
        ("SinkFish", "SwitchedOn", "/Tap", ("child", "/Sink", (-0.3, 0.95)), "fish", "Hop", (0.7, 0), "blub", {"above": 4}),
    ],
    "Bedroom": [
        ("WardrobeOwl", "LockerOpened", "/Wardrobe", ("child", "/Wardrobe", (-0.35, 0.75)), "owl", "PeekOut", (0, 0.25), "hoot", {"above": 4}),
        ("PillowHamster", "ItemTakenAway", "/Bed/BedTop/P1/Pillow", ("child", "/Bed", (-1.25, 0.3)), "hamster", "PopUp", (0, 0), "hamster", {"above": 1}),
        ("LampStars", "SwitchedOff", "/BedLamp", ("at", (-4.6, 3.3)), "stars", "Twinkle", (0, 0), "twinkle", {"night": True}),
    ],
    "KidsRoom": [
        ("ToyBoxJack", "ItemArrived", "/ToyBox/ToyBoxInside", ("child", "/ToyBox", (0.3, -0.1)), "jack", "PeekOut", (0, 0.95), "boing", {"above": -1, "part": "Ball"}),
        ("RocketAlien", "Taps", "..", ("item", "kidsroom/rocket", "ToyShelfTop", (0.25, 0.35)), "alien", "PopUp", (0, 0), "beep", {"above": 2}),
        ("HorseButterfly", "Taps", "/RockingHorse", ("child", "/RockingHorse", (0.4, 0.9)), "butterfly", "FlyAway", (1.6, 2.4), "flutter", {"above": 3}),
    ],
    "Washroom": [
        ("BubbleGhost", "StateShown", "/ShowerCurtain", ("child", "/ShowerCurtain", (0.6, 0.2)), "bubble ghost", "Float", (0, 1.3), "bubbles", {"above": 860, "state": 1}),
        ("TowelHedgehog", "Taps", "/Towel", ("child", "/Towel", (0, -0.2)), "hedgehog", "PeekOut", (0.75, 0), "sniff", {"above": -1}),
        ("BathDuckling", "ItemArrived", "/Bathtub/BathRim", ("child", "/Bathtub", (0.9, 0.95)), "duckling", "Hop", (-0.9, 0), "quack", {"above": 12, "part": "Duck"}),
    ],
    "Basement": [
        ("BasementFireflies", "SwitchedOff", "/LightBulb", ("at", (-4.4, 2.4)), "fireflies", "Twinkle", (0, 0), "glow", {"night": True}),
        ("BasketSockPuppet", "ItemArrived", "/LaundryBasket/BasketInside", ("child", "/LaundryBasket", (0.45, -0.1)), "sock puppet", "PeekOut", (0, 1.3), "giggle_puppet", {"above": -1, "part": "Sock"}),
        ("ToolboxLadybird", "Taps", "..", ("item", "basement/toolbox", "ShelvesMiddle", (0.1, 0.35)), "ladybird", "FlyAway", (-1.4, 1.6), "buzz", {"above": 2}),
    ],
    "OutDoor": [
        ("MailboxBird", "Taps", "/Mailbox", ("child", "/Mailbox", (0.0, 0.55)), "letter bird", "PeekOut", (0, 0.55), "tweet", {"above": -1}),
        ("SandCrab", "Taps", "/SandPit", ("child", "/SandPit", (-0.4, 0.15)), "crab", "Hop", (1.0, 0), "clack", {"above": 3}),
        ("PoolFrog", "ItemArrived", "/Pool/PoolWater", ("child", "/Pool", (1.2, 0.6)), "frog", "Hop", (-1.0, 0), "croak", {"above": 4}),
    ],
}
# Above everything in the room, also over the night tint.
NIGHT_ORDER = 2000


def actor_sprite(kind):
    return f"shared/surprise {kind}"


def add(R):
    """Puts the room's surprises into the room before it is built."""
    for name, trigger, source, where, kind, motion, travel, sound, extra in SURPRISES.get(R.name, []):
        sprite = actor_sprite(kind)
        w, h = size(sprite)
        surprise = {"type": "Surprise", "room": R.name, "surpriseName": name, "trigger": trigger, "source": source,
                    "actor": "Actor", "motion": motion, "travel": [r(travel[0]), r(travel[1])], "sound": sound}
        if trigger == "Taps":
            tw, th, dx, dy = _tap_box(R, where)
            surprise.update({"tapSize": [r(tw), r(th)], "tapOffset": [r(dx), r(dy)]})
        if "part" in extra: surprise["itemNamePart"] = extra["part"]
        if "state" in extra: surprise["stateIndex"] = extra["state"]
        if extra.get("night"):
            picture = sr(sprite, NIGHT_ORDER, "Default")
        else:
            picture = sr(sprite, _parent_order(R, where) + extra.get("above", 1), *(["Default"] if _parent_layer(R, where) == "Default" else []))
        obj = {"name": f"Surprise{name}", "position": [r(where[-1][0]), r(where[-1][1])], "components": [surprise],
               "children": [{"name": "Actor", "active": False, "components": [picture]}]}
        if where[0] == "child": R._find(where[1]).setdefault("children", []).append(obj)
        elif where[0] == "item": _item(R, where[1], where[2])["children"].append(obj)
        else: R.objects.append(obj)


def _item(R, sprite, place):
    return next(it for it in R.items if it.get("sprite") == sprite and it.get("where") == place)


def _parent_order(R, where):
    if where[0] == "item":
        area = next(a for a in R.areas if a["path"].endswith("/" + where[2]))
        return area["order"]
    obj = R._find(where[1])
    pictures = [c for c in obj.get("components", []) if c["type"] == "SpriteRenderer"]
    if not pictures:
        pictures = [c for k in obj.get("children", []) for c in k.get("components", []) if c["type"] == "SpriteRenderer"]
    return pictures[0]["sortingOrder"]


def _parent_layer(R, where):
    if where[0] != "child": return None
    obj = R._find(where[1])
    return next((c.get("sortingLayer") for c in obj.get("components", []) if c["type"] == "SpriteRenderer"), None)


def _tap_box(R, where):
    """The size of what is tapped, and its middle from its position (furniture stands on its bottom)."""
    if where[0] == "item":
        # Small things get a box a small finger hits.
        w, h = size(where[1])
        return max(w, 0.8), max(h, 0.8), 0, 0
    obj = R._find(where[1])
    sprite = next(c["sprite"] for c in obj["components"] if c["type"] == "SpriteRenderer")
    w, h = size(sprite)
    return w, h, 0, 0


# ----- the book -----

BOOK = "/SurpriseBookCanvas/SurpriseBook"
# Room walls' tints behind each room's row of the book, in the order of SURPRISES.
ROW_TINTS = {"GroundFloor": "#E6F2DC", "Bedroom": "#FBE6E4", "KidsRoom": "#EEE6F5", "Washroom": "#E2EEF7", "Basement": "#E4DED6", "OutDoor": "#DDEFC9"}
SLOT = 124


def book():
    """The lobby's book: a button on the grass, and the page over a veil with a place per surprise."""
    places, keys, rows = [], [], []
    for i, (room, entries) in enumerate(SURPRISES.items()):
        left = i < 3
        cx = -372 if left else 372
        y = 250 - (i % 3) * 250
        rows.append({"name": f"Row{room}", "position": [cx, y],
                     # A flat colour, not the built-in square: it batches with the page it lies on.
                     "components": [{"type": "Image", "color": ROW_TINTS[room], "size": [660, 200], "raycastTarget": False}]})
        n = len(entries)
        for k, e in enumerate(entries):
            sprite = actor_sprite(e[4])
            w, h = size(sprite)
            scale = SLOT / max(w, h) / 100
            x = cx + (k - (n - 1) / 2) * 134
            keys.append(f"Surprise.{room}.{e[0]}")
            places.append({"name": f"{room}{e[0]}", "position": [r(x), y],
                           "components": [{"type": "Image", "sprite": sprite, "size": [r(w * 100 * scale), r(h * 100 * scale)], "raycastTarget": False}]})
    page = {"name": "Page", "active": False, "children": [
        # Takes every tap that misses the page's buttons, so nothing behind the book is pressed.
        {"name": "Veil", "components": [{"type": "Image", "color": [0.353, 0.231, 0.18, 0.55], "size": [4000, 1200]}, {"type": "Button"}]},
        {"name": "Paper", "components": [{"type": "Image", "sprite": "ui/surprise page", "size": [1500, 900], "raycastTarget": False}]},
        *rows, *places,
        {"name": "Close", "position": [690, 390],
         "components": [{"type": "Image", "sprite": "ui/close", "size": [120, 120]}, {"type": "Button", "onClick": [{"target": BOOK, "method": "Close"}]}]}]}
    bw, bh = size("ui/surprise book")
    return {"name": "SurpriseBookCanvas", "components": [{"type": "Canvas", "sortingOrder": 5}], "children": [
        {"name": "BookButton", "position": [700, -170],
         "components": [{"type": "Image", "sprite": "ui/surprise book", "size": [r(bw * 120), r(bh * 120)]},
                        {"type": "Button", "onClick": [{"target": BOOK, "method": "Open"}]}]},
        {"name": "SurpriseBook", "components": [{"type": "SurpriseBook", "page": "../Page", "arrayOfKeys": keys,
                                                 "arrayOfPlaces": [f"../Page/{p['name']}" for p in places],
                                                 "openingSound": "page_turn", "closingSound": "page_turn",
                                                 # The page's close button stands beside the gear.
                                                 "cornerControls": ["/SettingsCanvas"]}]},
        page]}
