"""The washroom's care games: the mirror (spray bottle, cloth) and the toilet (brush, spray bottle, cloth),
each in a close-up popup over the view, and the tap on the sink.

    washroom_games(R)        (in the washroom's scene function, before R.build())
"""
from common import sr, write_clip
from minigames.common import (CORNER_CONTROLS, ARROW_ORDER, LAYER, PICTURE_ORDER, SPOT_ORDER, TOOL_ORDER, backdrop, celebration, character_holders,
                              guide_arrow, pic, pulse)

CAMERA = "/Main Camera"
MIRROR_POPUP = f"{CAMERA}/MirrorPopup"
TOILET_POPUP = f"{CAMERA}/ToiletPopup"
OFF_VIEW = [16.12, -2.03, -7]       # where tools wait before they come in and go when done


def washroom_games(R):
    mirror = R._find("/Mirror")
    mirror["components"] += [
        {"type": "BoxCollider2D"},
        {"type": "Animator", "clips": ["props/MirrorIdle", "props/MirrorShine", "props/MirrorWink"], "DefaultState": "MirrorIdle"},
        {"type": "StateChangerObject", "isSpriteBased": True, "arrayOfSpritesToChangeWith": ["washroom/mirror"],
         "arrayOfAnimatioinClips": ["props/MirrorShine", "props/MirrorWink"], "tappingSound": "chime"},
        {"type": "WashroomMirrorBtn", "mirrorCleaning": [MIRROR_POPUP], "WaterSprayBottle": f"{MIRROR_POPUP}/WaterSprayBottle"}]
    # The dust on the room's mirror, taken off when the game is done.
    mirror["children"] = [{"name": "MirrorDirt", "components": [sr("washroom/mirror dust", mirror["components"][0]["sortingOrder"] + 1), pulse("MirrorCleaning")]}]

    toilet = R._find("/Toilet")
    order = toilet["components"][0]["sortingOrder"]
    toilet["components"] += [
        {"type": "BoxCollider2D"},
        {"type": "SwitcherObject", "tappingSound": "flush"},
        {"type": "WashroomComodBtn", "ToiletCleaning": [TOILET_POPUP], "BrushCleaning": f"{TOILET_POPUP}/CleaningBrush"}]
    toilet["children"].insert(0, {"name": "ToiletDirt", "position": [0, -0.55], "components": [sr("washroom/toilet dust", order + 1), pulse("ToiletCleaning")]})

    sink = R._find("/Sink")
    tap = R.switcher("Tap", "washroom/tap_off", "washroom/tap_on", sink["position"][0] + 0.02, sink["position"][1] + 1.57,
                     order=sink["components"][0]["sortingOrder"] + 6, sound="tap_water")
    # The picture reaches down to the basin for the running water; only the tap itself answers a tap, so
    # taking the cup or the toothpaste below its spout leaves the water off.
    next(c for c in tap["components"] if c["type"] == "BoxCollider2D").update({"size": [0.6, 0.6], "offset": [-0.07, 0.41]})

    write_mirror_clips()
    R.objects += [room_behaviour(R), sounds()]
    R.camera_children += [mirror_popup(), toilet_popup(), celebration()]


def room_behaviour(R):
    return {"name": "Washroom", "components": [{"type": "Washroom",
        "mirrorCleaning": [MIRROR_POPUP], "MirrorButton": "/Mirror", "WaterSprayBottle": f"{MIRROR_POPUP}/WaterSprayBottle",
        "ClothCleaning": f"{MIRROR_POPUP}/CleaningCloth",
        "ToiletCleaning": [TOILET_POPUP], "ToiletButton": "/Toilet", "ToiletBrush": f"{TOILET_POPUP}/CleaningBrush",
        "ToiletSprayBottle": f"{TOILET_POPUP}/ToiletSprayBottle", "ToiletCloth": f"{TOILET_POPUP}/ToiletCloth",
        "ToiletSound": "flush",
        "charctersCollider": character_holders(R),
        "bar": "/Main Camera/CharacterBar", "cornerControls": CORNER_CONTROLS}]}




def sounds():
    return {"name": "MiniGameSounds", "children": [
        {"name": "SprayBottle", "components": [{"type": "AudioSource", "clip": "spray_loop", "loop": True, "playOnAwake": False}]},
        {"name": "TowelSound", "components": [{"type": "AudioSource", "clip": "towel", "playOnAwake": False}]},
        {"name": "BruhSound", "components": [{"type": "AudioSource", "clip": "brush", "playOnAwake": False}]}]}


def popup(name, children):
    """A close-up on a tiled card over the whole view; hidden until its game opens."""
    return {**backdrop(name, "washroom/closeup wall", (0, -0.1), [*children, guide_arrow()], close=("/Washroom", [f"{CAMERA}/{name}"])),
            "active": False}


def spot(name, sprite, x, y, order, alpha=1.0, **kw):
    return {"name": name, "position": [x, y], "components": [pic(sprite, order, color=[1, 1, 1, alpha], **kw)]}


def bottle(name, picture, mist):
    """A spray bottle pointing left: the body, its nozzle (first child) and its mist (second child)."""
    return {"name": name, "position": OFF_VIEW, "components": [pic(f"washroom/{picture} body", TOOL_ORDER, flipX=True)],
            "children": [
                {"name": "Nozzle", "position": [-0.15, 0.75], "components": [pic(f"washroom/{picture} nozzle", TOOL_ORDER + 1, flipX=True)]},
                {"name": "Mist", "position": [-0.5, 0.8], "components": [
                    {"type": "ParticleSystem", "playOnAwake": False, "emissionRate": 45, "startLifetime": 0.55, "startSpeed": 3.2,
                     "startSize": 0.22, "spreadAngle": 28, "direction": [-1, 0.1], "startColor": mist,
                     "sortingLayer": LAYER, "sortingOrder": TOOL_ORDER - 1}]}]}


def tool(name, sprite):
    return {"name": name, "position": OFF_VIEW, "components": [pic(sprite, TOOL_ORDER)]}


def mirror_popup():
    return popup("MirrorPopup", [
        spot("MirrorCloseup", "washroom/mirror closeup", 0, 0.2, PICTURE_ORDER + 1),
        spot("MirrorDust1", "washroom/mirror closeup dust", 0, 0.2, SPOT_ORDER),
        spot("MirrorWater1", "washroom/mirror closeup water", 0, 0.2, SPOT_ORDER + 1, alpha=0),
        spot("MirrorWater2", "washroom/mirror closeup water", 0.05, 0.1, SPOT_ORDER + 2, alpha=0, flipX=True),
        bottle("WaterSprayBottle", "spray bottle", "#4F94CF"),
        tool("CleaningCloth", "washroom/cleaning cloth big")])


def toilet_popup():
    return popup("ToiletPopup", [
        spot("ToiletCloseup", "washroom/toilet closeup", -0.25, 0, PICTURE_ORDER + 1),
        spot("ToiletInnerDust", "washroom/toilet closeup inner dust", -0.25, -0.09, SPOT_ORDER),
        spot("ToiletDust1", "washroom/toilet closeup dust", -0.25, -1.85, SPOT_ORDER + 1),
        spot("ToiletWater", "washroom/toilet closeup water", -0.25, -0.3, SPOT_ORDER + 2, alpha=0),
        tool("CleaningBrush", "washroom/brush"),
        bottle("ToiletSprayBottle", "toilet spray", "#4F94CF"),
        tool("ToiletCloth", "washroom/cleaning cloth big")])


def write_mirror_clips():
    """The clean mirror's taps: a shine (a quick bounce) and a wink (a wobble); its still state first."""
    clips = {
        "MirrorIdle": {"length": 0.1, "curves": [{"path": "", "property": "scaleX", "keys": [{"time": 0, "value": 1}]}]},
        "MirrorShine": {"length": 0.6, "curves": [
            {"path": "", "property": "scaleX", "keys": [{"time": 0, "value": 1}, {"time": 0.2, "value": 1.08}, {"time": 0.6, "value": 1}]},
            {"path": "", "property": "scaleY", "keys": [{"time": 0, "value": 1}, {"time": 0.2, "value": 1.08}, {"time": 0.6, "value": 1}]}]},
        "MirrorWink": {"length": 0.8, "curves": [
            {"path": "", "property": "rotationZ", "keys": [{"time": 0, "value": 0}, {"time": 0.2, "value": 5}, {"time": 0.4, "value": -5},
                                                           {"time": 0.6, "value": 3}, {"time": 0.8, "value": 0}]}]}}
    for name, clip in clips.items():
        write_clip(f"animations/props/{name}.json", {"name": name, "loop": False, **clip})
