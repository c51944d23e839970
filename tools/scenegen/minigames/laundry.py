"""The laundry of the basement: a washing machine that runs with clothes inside and its door shut,
a powder drawer whose slot pours the powder bottle by itself, and a humming vacuum cleaner."""
from common import r, size, sr
from room import EXIT_ARROW_ORDER, Room
from minigames import common as mg

MACHINE = "/WashingMachine"
PORTHOLE = (0, -0.28)          # the porthole's centre on the machine
DRAWER = (-0.49, 0.99)         # the powder drawer on the machine's panel
BUTTON = (0.76, 0.99)          # the start button on the panel
DOOR_OPEN_ANGLE = 150          # the door swings out to the left on its hinge
DRUM_POINTS = ((-0.24, -0.18), (0.24, -0.18), (0, 0.2))
# The bottle stands right of the drawer, so that tipped over it pours into the drawer.
SLOT = (0.39, 0.45)
SHELF_PLACES = ["/Shelves/ShelvesMiddle", "/Shelves/ShelvesTop", "/Shelves/ShelvesBottom"]


def build(R: Room):
    """Adds the drum, the turning door, the powder drawer and the start button to the washing machine."""
    machine = R._find(MACHINE)
    mx, my = machine["position"]
    order = machine["components"][0]["sortingOrder"]
    kids = machine.setdefault("children", [])
    kids += [drum(R, mx, my, order), water(order), door(order), *powder_drawer(R, mx, my, order),
             {"name": "MachineSound", "components": [{"type": "AudioSource", "clip": "machine_hum", "loop": True, "playOnAwake": False}]}]
    machine["components"].append(
        {"type": "MachineWorking", "ClothParents": [f"MachineDrum/P{i + 1}" for i in range(len(DRUM_POINTS))],
         "MachineButton": "/MachineButton", "MachineBtn": "/MachineButton"})
    R.objects.append(button(mx, my, order))
    R.objects.append({"name": "Basement", "components": [{"type": "Basement"}]})
    R.camera_children.append(mg.celebration())   # a started machine is celebrated


def drum(R, mx, my, order):
    """The drum behind the porthole holds the clothes; they turn with it while the machine runs."""
    iw, ih = size("basement/washing machine/drum")
    pts = [(mx + PORTHOLE[0] + x, my + PORTHOLE[1] + y, f"{MACHINE}/MachineDrum/P{i + 1}") for i, (x, y) in enumerate(DRUM_POINTS)]
    R.areas.append({"path": f"{MACHINE}/MachineDrum", "points": pts, "all_points": list(pts), "order": order + 2, "kind": "points",
                    "y": my + PORTHOLE[1], "x": mx + PORTHOLE[0]})
    return {"name": "MachineDrum", "position": list(PORTHOLE),
            "components": [sr("basement/washing machine/drum", order + 1),
                           {"type": "BoxCollider2D", "size": [r(iw * 0.7), r(ih * 0.7)], "isTrigger": True},
                           {"type": "PlacingObjectData", "isAutoGet": True, "objectForReference_SP": "."}],
            "children": [{"name": f"P{i + 1}", "position": [x, y]} for i, (x, y) in enumerate(DRUM_POINTS)]}


def water(order):
    """Soapy water behind the glass, shown while the machine runs."""
    # On the clothes' layer (they are put in by name on "Default"), so that they turn behind it.
    return {"name": "MachineWater", "position": [PORTHOLE[0], r(PORTHOLE[1] - 0.27)],
            "components": [sr("basement/washing machine/water", order + 5, "Default", color=[1, 1, 1, 0])]}


def door(order):
    """The porthole's door turns on its left hinge; its name tells the machine when it is shut."""
    w, h = size("basement/washing machine/door")
    hinge = -w / 2 + 0.03
    return {"name": "Cloth_Door", "position": [r(PORTHOLE[0] + hinge), PORTHOLE[1]],
            "components": [{"type": "LockerObject", "isAngleBased": True, "rotationAngleY": DOOR_OPEN_ANGLE,
                            "openingSound": "cupboard_open", "closingSound": "cupboard_close",
                            "arrayOfAreaUnderConsidration": ["../MachineDrum"]},
                           {"type": "BoxCollider2D", "isTrigger": True, "size": [r(w), r(h)], "offset": [r(-hinge), 0]}],
            "children": [{"name": "Glass", "position": [r(-hinge), 0], "components": [sr("basement/washing machine/door", order + 6, "Default")]}]}


def powder_drawer(R, mx, my, order):
    """The drawer's lid opens with a tap onto the slot that takes the powder bottle."""
    lw, lh = size("basement/washing machine/powder lid")
    lid = {"name": "PowderLid", "position": list(DRAWER),
           "components": [{"type": "LockerObject", "isAngleBased": False, "isColliderBased": True, "OpenStateImage": "Open",
                           "CloseStateImage": "Closed", "openingSound": "cupboard_open", "closingSound": "cupboard_close",
                           "arrayOfAreaUnderConsidration": ["../PowderDrawer"]}],
           "children": [{"name": "Closed", "components": [sr("basement/washing machine/powder lid", order + 3),
                                                          {"type": "BoxCollider2D", "isTrigger": True, "size": [r(lw + 0.2), r(lh + 0.3)]}]},
                        {"name": "Open", "active": False, "components": [
                            sr("builtin/square", order + 2, color="#3E3A44", size=[r(lw - 0.16), r(lh - 0.12)]),
                            {"type": "BoxCollider2D", "isTrigger": True, "size": [r(lw + 0.2), r(lh + 0.9)], "offset": [0, 0.3]}],
                         # Open, the lid hangs folded down in front of the drawer.
                         "children": [{"name": "FoldedLid", "position": [0, r(-lh * 0.8)], "scale": [1, 0.7, 1],
                                       "components": [sr("basement/washing machine/powder lid", order + 3)]}]}]}
    ax, ay = DRAWER[0], r(DRAWER[1] + 0.3)
    px, py = mx + ax + SLOT[0], my + ay + SLOT[1]
    R.areas.append({"path": f"{MACHINE}/PowderDrawer", "points": [(px, py, f"{MACHINE}/PowderDrawer/PowderSlot")],
                    "all_points": [(px, py, f"{MACHINE}/PowderDrawer/PowderSlot")], "order": order + 4, "kind": "points", "y": my + ay, "x": mx + ax})
    slot = {"name": "PowderDrawer", "position": [ax, ay],
            "components": [{"type": "BoxCollider2D", "size": [1.1, 1.1], "isTrigger": True},
                           {"type": "PlacingObjectData", "isAutoGet": True, "objectForReference_SP": "../PowderLid/Closed"}],
            "children": [{"name": "PowderSlot", "position": list(SLOT),
                          "components": [{"type": "WashingPowder", "PowderPositions": SHELF_PLACES,
                                          "PowderLidLockerObject": f"{MACHINE}/PowderLid"}]}]}
    return [lid, slot]


def button(mx, my, order):
    """The start button shows "on" while the machine is idle and "off" while it runs; its first tap starts it."""
    pictures = "basement/washing machine/"
    return {"name": "MachineButton", "position": [r(mx + BUTTON[0]), r(my + BUTTON[1])], "scale": [1.4, 1.4, 1],
            "components": [sr(pictures + "on", order + 2), {"type": "CircleCollider2D", "radius": 0.21},
                           {"type": "StateChangerObject", "isSpriteBased": True,
                            "arrayOfSpritesToChangeWith": [pictures + "off", pictures + "on"], "tappingSound": "click"},
                           {"type": "MachineOn", "MachineWater": f"{MACHINE}/MachineWater", "MachineRotateObject": f"{MACHINE}/MachineDrum"}]}


def powder_bottle(R: Room, where, places):
    """The washing-powder bottle: it goes onto the shelves, the floor things and into the drawer's slot, not
    onto the machine's top; powder trickles from its open top while it pours."""
    accepts = [p for p in places if p != "WashingMachineTop"] + ["PowderDrawer"]
    R.item("basement/washing powder", where, accepts, children=[
        {"name": "Powder", "position": [0, 0.42], "components": [
            {"type": "ParticleSystem", "playOnAwake": False, "emissionRate": 50, "startLifetime": 0.7, "startSpeed": 0.9,
             "startSize": 0.09, "startColor": "#FFFFFF", "spreadAngle": 20, "gravity": 5, "direction": [0, 1]}]}])


def vacuum(R: Room, x, accepts):
    """A vacuum cleaner that hums while it is held."""
    R.item("shared/vacuum cleaner", x, accepts, name="VacuumCleaner",
           components=[{"type": "VaccumeSound", "VaccumeCleaner": "Hum"}],
           children=[{"name": "Hum", "components": [{"type": "AudioSource", "clip": "vacuum", "loop": True, "playOnAwake": False}]}])


def guide(R: Room, clothes):
    """A bobbing arrow that points the way through the laundry, step by step: the door, a sock of
    `clothes` (paths), the drum, the door again and the start button. Hidden until its first step."""
    R.objects.append({"name": "LaundryArrow", "position": [100, 0],
                      "components": [sr("shared/arrow", EXIT_ARROW_ORDER, "Default", color=[1, 1, 1, 0])]})
    R.objects.append({"name": "LaundryGuide", "components": [{"type": "LaundryGuide", "Arrow": "/LaundryArrow",
        "Machine": MACHINE, "Button": "/MachineButton", "DoorGlass": f"{MACHINE}/Cloth_Door/Glass",
        "Drum": f"{MACHINE}/MachineDrum", "Clothes": list(clothes)}]})
