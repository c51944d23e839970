"""Pieces every room's mini-games share: the popup frame that holds the finger, the guide and spot arrows,
and the task-done celebration (jingles "Task1".."Task12", bursts "TaskP1".."TaskP14" at "TaskParit").

Popups are world sprites on the sorting layer "MiniGame" (above the room and the character bar, below
"Drag_Layer"), children of the main camera so they open where the child is looking. Each popup's first
object is its backdrop: a veil over the whole view with a box collider, so a press inside the popup
reaches nothing of the room behind it. Arrows sort above the spots (ARROW_ORDER), tools above both (TOOL_ORDER).
"""
from common import sr

LAYER = "MiniGame"
VEIL_ORDER = 0          # the backdrop veil that takes every press the tools do not
PICTURE_ORDER = 10      # the close-up picture over the veil
SPOT_ORDER = 20         # dirt, spiders, dust on the close-up
ARROW_ORDER = 40        # the guide arrow and the spot arrows, over the spots they point at
TOOL_ORDER = 60         # tools: in front of everything they work on (spots, arrows), so they win the press and stay seen
CELEBRATION_ORDER = 80
CLOSE_ORDER = 70        # the close button, in front of everything a game draws but its celebration
POPUP_Z = 10            # popups are camera children: local z 10 puts them at world z 0
VIEW = (17.8, 10)       # the view on a 16:9 screen, in world units
# Every popup's close button sits in the view's top right corner, where the room's settings gear is; the
# gear (CORNER_CONTROLS) goes away while a popup is open, so nothing else is beside or under the button.
CLOSE_AT = (8.0, 4.1)
CLOSE_SIZE = 1.4
CORNER_CONTROLS = ["/SettingsCanvas"]

# Burst colours from the house palette, strong enough to show on the cream close-ups.
BURST_COLOURS = ["#F2B84B", "#EE6F57", "#4F94CF", "#5FA14E", "#D9486A", "#B79AD9", "#F28C3A",
                 "#4DB6AC", "#F7A6B4", "#F2B84B", "#4F94CF", "#D9486A", "#5FA14E", "#EE6F57"]
JINGLES = 12


def pic(sprite, order, **kw):
    return sr(sprite, order, LAYER, **kw)


def backdrop(name, picture, picture_at=(0, 0), children=(), close=None):
    """The popup's first object: a warm veil over the whole view that captures the pointer, with the close-up on it.
    `close` is (room path, popup paths): the popup's close button, which puts the game away half-way."""
    w, h = VIEW
    closer = [close_button(*close)] if close else []
    return {"name": name, "position": [0, 0, POPUP_Z],
            "components": [pic("builtin/square", VEIL_ORDER, color=[0.353, 0.231, 0.18, 0.55], size=[w + 2, h + 2]),
                           {"type": "BoxCollider2D", "size": [w + 2, h + 2]}, {"type": "PointerCapture"}],
            "children": [{"name": f"{name}Picture", "position": list(picture_at), "components": [pic(picture, PICTURE_ORDER)]},
                         *children, *closer]}


def close_button(room, popup):
    """The round close button in the popup's top right corner; a UI button, so no tool under it takes the press."""
    return {"name": "CloseButton", "position": list(CLOSE_AT),
            "components": [{"type": "Canvas", "renderMode": "WorldSpace", "size": [CLOSE_SIZE, CLOSE_SIZE], "sortingLayer": LAYER,
                            "sortingOrder": CLOSE_ORDER},
                           {"type": "PopupCloseButton", "room": room, "popup": list(popup)}],
            "children": [{"name": "Button", "components": [{"type": "Image", "sprite": "ui/close", "size": [CLOSE_SIZE, CLOSE_SIZE]},
                                                           {"type": "Button", "onClick": [{"target": "..", "method": "Close"}]}]}]}


def pulse(game_key=""):
    """Makes an offer breathe until its game (by its completion key) is done in this visit."""
    return {"type": "OfferPulse", **({"gameKey": game_key} if game_key else {})}


def guide_arrow(at=(100, 0)):
    """"Arrow": hidden (alpha 0) until a game places it with downArrow."""
    return {"name": "Arrow", "position": list(at), "components": [pic("shared/arrow", ARROW_ORDER, color=[1, 1, 1, 0])]}


def spot_arrow(index, at):
    """"Arrow<index>": points down at one dirty spot; shown while the tool is held and the spot is pending."""
    return {"name": f"Arrow{index}", "position": list(at), "scale": [0.6, 0.6, 1],
            "components": [pic("shared/arrow", ARROW_ORDER, color=[1, 1, 1, 0])]}


def celebration(name="TaskParit"):
    """`name` ("TaskParit") with its jingles and bursts, a camera child in the middle of the view."""
    kids = [{"name": f"Task{n}", "components": [{"type": "AudioSource", "clip": f"jingle_{n}", "playOnAwake": False}]}
            for n in range(1, JINGLES + 1)]
    for m, colour in enumerate(BURST_COLOURS, start=1):
        # Bursts differ in spread and fall, so each celebration looks a little different.
        kids.append({"name": f"TaskP{m}", "position": [0, -0.5],
                     "components": [{"type": "ParticleSystem", "playOnAwake": False, "looping": False, "duration": 0.2,
                                     "burst": 70 + 6 * (m % 5), "emissionRate": 0, "startLifetime": 1.6 + 0.1 * (m % 4),
                                     "startSpeed": 5 + (m % 3), "startSize": 0.3 + 0.04 * (m % 3), "startColor": colour,
                                     "spreadAngle": 60 + 20 * (m % 4), "gravity": 3, "shapeRadius": 0.3,
                                     "sortingLayer": LAYER, "sortingOrder": CELEBRATION_ORDER}]})
    return {"name": name, "position": [0, 0, POPUP_Z], "children": kids}


def character_holders(R):
    """The characters of the room's bar: the objects that carry their 2D colliders, for the input lock."""
    return [f"/Main Camera/CharacterBar/Stand{i + 1}/{c}" for i, c in enumerate(R.bar_chars)]


def find(objs, path):
    """The object at a slash path in a list of scene objects (names from the root down)."""
    node, level = None, objs
    for part in path.strip("/").split("/"):
        node = next(o for o in level if o.get("name") == part)
        level = node.get("children", [])
    return node
