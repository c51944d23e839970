"""The kids room's room-care games: the lamp's torn wires, the torn sofa and the dirty window.
`build(R)` builds the kids room from its room description: it adds the room behaviour "KidsRoom", the three
popups over the view (children of the camera, so they cover the view wherever it stands) and the celebration,
and turns the lamp, the sofa and the curtain into the props that offer their games."""
import math
from common import r, sr
from minigames.common import (CORNER_CONTROLS, PICTURE_ORDER, find, ARROW_ORDER, POPUP_Z, SPOT_ORDER, TOOL_ORDER, backdrop, celebration,
                              character_holders, guide_arrow, pic, pulse, spot_arrow)

GAMES = "/Main Camera"

# Wire ends, in the popup's space: each colour's left end and its partner down to the right, so that the
# demonstrating hand's fingertip goes from the red end to its partner.
WIRE_ENDS = {"Blue": ((-1.17, 1.85), (1.12, 0.93)), "Red": ((-1.17, 0.93), (1.12, 0.01)), "White": ((-1.17, 0.01), (1.12, -0.91))}
WIRE_PIECE = 0.54       # from a loose piece's centre to its plug
WIRE_SPAN = 1.18        # from a plug to its terminal on the box
END_SCALE = 1.3

SOFA_STITCHES = [((-0.468, 0.537), (-0.74, 0.419)), ((-0.521, 0.838), (-0.902, 0.666)),
                 ((-0.622, 1.078), (-1.083, 0.878)), ((-0.81, 1.321), (-1.269, 1.114))]
THREAD_FULL = 3.2
NEEDLE_AWAY = [-13.5, -3.38, -7]

PANES = [2.06, -2.06]   # the window close-up's two panes (areas 1 and 2), their centre y
PANE = (4.32, 3.6)
SPOT_ARROWS = [(0.5, 1.95), (0.5, -1.85)]   # inside both tools' zones of each area
BOTTLE_AWAY = [14.73, -1.34, -7]
WIPER_AWAY = [14.73, -1.39, -7]


def front(name, kids):
    """The popup's pieces, in the same space as the guide arrow: the tools' local positions are view positions."""
    return {"name": name, "active": False, "position": [0, 0, POPUP_Z], "children": kids}


def hidden(part):
    part["active"] = False
    return part


def wire_popup():
    kids = [{"name": "Wires"}]
    for colour, ((lx, ly), (rx, ry)) in WIRE_ENDS.items():
        c = colour.lower()
        kids.append({"name": f"Left{colour}Wire", "position": [r(lx - WIRE_PIECE), ly], "components": [pic(f"kidsroom/Left{colour}Wire", SPOT_ORDER)]})
        kids.append({"name": f"Right{colour}Wire", "position": [r(rx + WIRE_PIECE), ry], "components": [pic(f"kidsroom/Right{colour}Wire", SPOT_ORDER)]})
        # The joined wire runs from terminal to terminal, transparent until both ends meet.
        (ax, ay), (bx, by) = (lx - WIRE_SPAN, ly), (rx + WIRE_SPAN, ry)
        length = math.hypot(bx - ax, by - ay)
        kids.append({"name": f"{colour}CompleteWire", "position": [r((ax + bx) / 2), r((ay + by) / 2)],
                     "rotation": r(math.degrees(math.atan2(by - ay, bx - ax))), "scale": [r(length / 2.4), 1.2, 1],
                     "components": [pic(f"kidsroom/{colour}CompleteWire", SPOT_ORDER + 1, color=[1, 1, 1, 0])]})
        for i, (x, y) in enumerate([(lx, ly), (rx, ry)], start=1):
            kids.append({"name": f"Connect{colour}Wire{i}", "tag": colour, "position": [x, y], "scale": [END_SCALE, END_SCALE, 1],
                         "components": [pic(f"kidsroom/wire end {c}", TOOL_ORDER, color=[1, 1, 1, 0]),
                                        {"type": "BoxCollider2D", "isTrigger": True}, {"type": "WireCollision"}]})
    kids += [{"name": "Hand1Anim", "position": [-1.014, 0.418], "components": [pic("shared/pointer down", ARROW_ORDER)]},
             {"name": "Flare", "components": [
                 {"type": "ParticleSystem", "playOnAwake": False, "emissionRate": 40, "startLifetime": 0.45, "startSpeed": 2.2,
                  "startSize": 0.13, "startColor": "#FFD97A", "spreadAngle": 180, "gravity": 2, "shapeRadius": 0.1,
                  "sortingLayer": "MiniGame", "sortingOrder": TOOL_ORDER + 5}]},
             {"name": "Spark", "components": [{"type": "AudioSource", "clip": "spark_crackle", "loop": True, "playOnAwake": False}]}]
    return front("WireRepair", kids)


def thread(n, start, end):
    (sx, sy), (ex, ey) = start, end
    length = math.hypot(ex - sx, ey - sy) + 0.08
    k = length / THREAD_FULL
    return {"name": f"ThreadLayer{n}", "position": [r((sx + ex) / 2), r((sy + ey) / 2)],
            "rotation": r(math.degrees(math.atan2(ey - sy, ex - sx))), "scale": [r(k), r(k), 1],
            "components": [pic("shared/stitch", SPOT_ORDER + 1 + n, drawMode="Tiled", size=[0, 2.12])]}


def sofa_popup():
    # Children 1 to 5 (the tear and its threads) fade when the mending is done.
    kids = [guide_arrow(),
            {"name": "RepairSofaCut", "position": [-0.82, 0.86], "components": [pic("kidsroom/sofa tear 0", SPOT_ORDER)]}]
    kids += [thread(n + 1, s, e) for n, (s, e) in enumerate(SOFA_STITCHES)]
    # The long needle of the teddy: resting, it lies under the guide arrow, as on the bedroom's basket.
    kids.append({"name": "Needle", "position": NEEDLE_AWAY, "components": [pic("bedroom/big needle", TOOL_ORDER)]})
    return front("SofaRepair", kids)


# The window's tools rest on a tray at the close-up's right, inside the popup, not over the dimmed room.
TOOL_TRAY = {"at": (4.95, -0.9), "size": (2.8, 4.8)}


def window_popup():
    tray = {"name": "ToolTray", "position": list(TOOL_TRAY["at"]),
            "components": [pic("ui/panel", PICTURE_ORDER, drawMode="Sliced", size=list(TOOL_TRAY["size"]))]}
    kids = [guide_arrow(), tray]
    w, h = PANE
    for n, y in enumerate(PANES, start=1):
        scale = [r(w / 1.7), r(h / 1.5), 1]
        kids.append({"name": f"WindowDust{n}", "position": [0, y], "scale": scale, "components": [pic("kidsroom/window dust", SPOT_ORDER)]})
        kids.append({"name": f"WindowWater{n}", "position": [0, y], "scale": scale,
                     "components": [pic("kidsroom/window water", SPOT_ORDER + 1, color=[1, 1, 1, 0])]})
    kids += [spot_arrow(n, at) for n, at in enumerate(SPOT_ARROWS, start=1)]
    # The bottle sprays to the left: child 0 is the head that rocks, child 1 the mist from its spout.
    kids.append({"name": "WaterSprayBottle", "position": BOTTLE_AWAY, "scale": [2.2, 2.2, 1],
                 "components": [pic("kidsroom/spray bottle body", TOOL_ORDER, flipX=True)],
                 "children": [{"name": "Nozzle", "position": [-0.05, 0.41], "components": [pic("kidsroom/spray nozzle", TOOL_ORDER + 1, flipX=True)]},
                              {"name": "Mist", "position": [-0.32, 0.48], "components": [
                                  {"type": "ParticleSystem", "playOnAwake": False, "emissionRate": 45, "startLifetime": 0.6, "startSpeed": 3.2,
                                   "startSize": 0.16, "startColor": "#CFE8F7", "spreadAngle": 30, "direction": [-1, 0],
                                   "sortingLayer": "MiniGame", "sortingOrder": TOOL_ORDER + 2}]}]})
    kids.append({"name": "Viper", "position": WIPER_AWAY, "scale": [2.4, 2.4, 1], "components": [pic("shared/viper", TOOL_ORDER)]})
    kids.append({"name": "SprayBottle", "components": [{"type": "AudioSource", "clip": "spray_loop", "loop": True, "playOnAwake": False}]})
    kids.append({"name": "TowelSound", "components": [{"type": "AudioSource", "clip": "towel", "playOnAwake": False}]})
    return front("WindowCleaning", kids)


def popup(name):
    return [f"{GAMES}/{name}Back", f"{GAMES}/{name}"]


def popups():
    return [hidden(backdrop("WireRepairBack", "kidsroom/wire box", picture_at=(0, 0.47), close=("/KidsRoom", popup("WireRepair")))), wire_popup(),
            hidden(backdrop("SofaRepairBack", "kidsroom/sofa close up", close=("/KidsRoom", popup("SofaRepair")))), sofa_popup(),
            hidden(backdrop("WindowCleaningBack", "kidsroom/window close up", close=("/KidsRoom", popup("WindowCleaning")))), window_popup(),
            celebration()]


def build(R, lamp, sofa, curtain, window, seats):
    """The lamp and the curtain come as state changers with their broken pictures; `seats` are the sofa's two seats."""
    R.camera_children += popups()
    scene = R.build()
    objs = scene["objects"]
    find(objs, lamp)["components"].append(pulse("Lamp"))
    find(objs, lamp)["components"].append({"type": "KidsRoomButton", "WireRepairPopup": popup("WireRepair"),
                                   "PointerDown": "shared/pointer down", "PointerUp": "shared/pointer up"})
    find(objs, curtain)["components"].append({"type": "KidsroomWindowBtn", "CleaningPopup": popup("WindowCleaning"),
                                      "WaterSprayBottle": f"{GAMES}/WindowCleaning/WaterSprayBottle"})
    sofa_obj = find(objs, sofa)
    picture = sofa_obj["components"][0]
    sofa_obj["components"] += [{"type": "BoxCollider2D"},
                               {"type": "StateChangerObject", "isSpriteBased": True, "arrayOfSpritesToChangeWith": [picture["sprite"]], "tappingSound": "squeak"},
                               {"type": "SofaButton", "SofaRepairPopup": popup("SofaRepair")}]
    # The cut is the sofa's first child: it goes when the sofa is mended.
    sofa_obj["children"].insert(0, {"name": "SofaCut", "components": [sr("kidsroom/sofa cut 0", picture["sortingOrder"] + 1), pulse("SofaRepair")]})
    window_obj = find(objs, window)
    wx, wy = window_obj["position"]
    dust = [{"name": f"RoomWindowDust{n}", "position": [wx, r(wy + dy)], "scale": [2.1, 1.05, 1],
             "components": [sr("kidsroom/window dust", window_obj["components"][0]["sortingOrder"] + 1), pulse("Cleaning")]}
            for n, dy in enumerate([0.82, -0.78], start=1)]
    room = {"name": "KidsRoom", "components": [{"type": "KidsRoom",
        "WireRepairPopup": popup("WireRepair"), "Lamp": lamp, "LampSprite": ["kidsroom/lamp off", "kidsroom/lamp on"],
        "Wires": f"{GAMES}/WireRepair/Wires",
        "SofaRepairPopup": popup("SofaRepair"), "Sofa": sofa, "Needle": f"{GAMES}/SofaRepair/Needle",
        "SofaPlacingArea": [f"{sofa}/{s}" for s in seats], "SofaCut": [f"kidsroom/sofa tear {n}" for n in range(5)],
        "CleaningPopup": popup("WindowCleaning"), "WindowCurtain": curtain,
        "WindowCurtainSprite": ["kidsroom/curtainClose", "kidsroom/curtainOpen"], "WindowDust": [f"/{d['name']}" for d in dust],
        "charctersCollider": character_holders(R), "bar": "/Main Camera/CharacterBar", "cornerControls": CORNER_CONTROLS}]}
    at = objs.index(find(objs, "/StateSaver"))
    objs[at:at] = dust + [room]
    return scene
