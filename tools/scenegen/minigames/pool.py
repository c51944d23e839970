"""The yard's pool game: drain the dirty water by the plug chain, fill the pool from the pipe, sail the
toy ship left and right; its popup lies over the view. The pool's rings slide to their places.

    pool_game(R)        (in the outdoor scene function, before R.build())
"""
from common import r, sr
from minigames.pending import celebration, arrow, POPUP_ORDER

POPUP = "/Main Camera/PoolPopup"
LAYER = "Drag_Layer"
# The water sprite fills the yard's pool; in the close-up it is stretched to the basin by its holder.
BASIN_SCALE = [1.674, 1.5, 1]
BASIN_AT = [0, 0.925]
DECK_Y = -2.525            # the deck's centre; the basin is 2.14 deep below -0.85
CHARACTERS = ["MaleChar3", "FemaleChar3", "MaleChar4", "FemaleChar4", "MaleChar1", "FemaleChar1", "MaleChar2", "FemaleChar2"]


def pool_game(R):
    pool = R._find("/Pool")
    picture = pool["components"][0]
    picture["sprite"] = "outdoor/swimming pool empty"
    pool["children"].append({"name": "MainWater", "position": [0, -0.435], "components": [
        sr("outdoor/dirty water", picture["sortingOrder"]), {"type": "WaterAnim", "WaterSprite": ["outdoor/dirty water"] * 2}]})
    # Rings carry their place number as the fifth character of their name.
    for it, name in zip([i for i in R.items if i.get("sprite") in ("outdoor/swim ring", "outdoor/swim ring blue")], ["Ring1Red", "Ring2Blue"]):
        it["name"] = name
    area = R._find("/Pool/PoolWater")
    area["components"].append({"type": "OutdoorRing", "ringObj": "/Pool/PoolWater", "Positions": [[-2.4, -0.05], [2.2, -0.05]]})
    # A button over the pool opens the game.
    R.objects.append({"name": "PoolButton", "position": [r(pool["position"][0] - 2.6), -1.7], "components": [
        {"type": "Canvas", "renderMode": "WorldSpace", "size": [1.3, 1.3], "sortingOrder": picture["sortingOrder"] + 20}], "children": [
        {"name": "Open", "components": [{"type": "Image", "sprite": "ui/pool", "size": [1.3, 1.3]},
                                        {"type": "Button", "onClick": [{"target": "/OutDoor", "method": "PoolOpen"}]}]}]})
    R.objects += [room_behaviour(), sounds(), celebration()]
    R.camera_children.append(popup())


def room_behaviour():
    return {"name": "OutDoor", "components": [{"type": "Outdoor",
        "SwimmingPoolMiniGame": [POPUP], "PoolChain": f"{POPUP}/PoolChain", "SwimmingWater": f"{POPUP}/PoolBasin/SwimmingWater",
        "MainWater": "/Pool/MainWater", "CleanSwimmingWater": "outdoor/clean water", "Pipe": f"{POPUP}/PipeHolder/WaterPipe",
        "Ship": f"{POPUP}/Ship", "ShipController": [f"{POPUP}/ShipButtons"], "ShipWaterSprite": "outdoor/boat floating",
        "charctersCollider": [f"/Main Camera/CharacterBar/Stand{i + 1}/{c}" for i, c in enumerate(CHARACTERS)]}]}


def sounds():
    return {"name": "PoolSounds", "children": [
        {"name": "WaterSoundLoop", "components": [{"type": "AudioSource", "clip": "tap_water", "loop": True, "playOnAwake": False}]},
        {"name": "SmallWaterWaves", "components": [{"type": "AudioSource", "clip": "waves", "loop": True, "playOnAwake": False}]}]}


def particles(**kw):
    return {"type": "ParticleSystem", "playOnAwake": False, "sortingLayer": LAYER, **kw}


def buttons(name, order, specs):
    """World-space round buttons: (name, sprite, x, y, method)."""
    return {"name": name, "components": [{"type": "Canvas", "renderMode": "WorldSpace", "size": [17.8, 10], "sortingLayer": LAYER,
                                          "sortingOrder": POPUP_ORDER + order}],
            "children": [{"name": n, "position": [x, y], "components": [{"type": "Image", "sprite": s, "size": [1.4, 1.4]},
                                                                       {"type": "Button", "onClick": [{"target": "/OutDoor", "method": m}]}]}
                         for n, s, x, y, m in specs]}


def popup():
    o = POPUP_ORDER
    return {"name": "PoolPopup", "active": False, "position": [0, 0, 10], "children": [
        {"name": "Blocker", "components": [sr("builtin/square", o, LAYER, color=[0.35, 0.23, 0.18, 0.55], size=[40, 14]),
                                           {"type": "BoxCollider2D", "size": [40, 14]}]},
        {"name": "Card", "position": [0, -0.1], "components": [sr("outdoor/closeup yard", o + 1, LAYER)]},
        {"name": "PoolCloseup", "position": [0, DECK_Y], "components": [sr("outdoor/pool closeup", o + 2, LAYER)]},
        {"name": "PoolFront", "position": [0, -3.6], "components": [sr("outdoor/pool closeup front", o + 4, LAYER)]},
        {"name": "PoolBasin", "position": BASIN_AT, "scale": BASIN_SCALE, "children": [
            {"name": "SwimmingWater", "position": [0.04, -1.93], "components": [
                sr("outdoor/dirty water", o + 3, LAYER), {"type": "WaterAnim", "WaterSprite": ["outdoor/dirty water"] * 2}]}]},
        {"name": "PoolChain", "position": [-0.17, -1.0], "components": [
            sr("outdoor/chain close", o + 5, LAYER), {"type": "BoxCollider2D"},
            {"type": "SwimmingPoolChainButton", "ChaingOpen": "outdoor/chain open", "ChaingClose": "outdoor/chain close"}]},
        # The pipe's drag limits are in its holder's space, which puts them at the pool's right end.
        {"name": "PipeHolder", "position": [-3, 0], "children": [
            {"name": "WaterPipe", "position": [8.1, -4.4], "components": [sr("outdoor/water pipe", o + 10, LAYER, flipX=True)], "children": [
                {"name": "Stream", "position": [-0.93, -0.62], "components": [particles(
                    emissionRate=60, startLifetime=0.6, startSpeed=2.5, startSize=0.2, spreadAngle=14, direction=[0, -1], gravity=4,
                    startColor="#8CC8EC", sortingOrder=o + 9)]}]}]},
        {"name": "ShipAnim", "components": [{"type": "ShipAnim"}]},
        {"name": "Ship", "position": [12, -4.36], "scale": [0.75, 0.75, 1], "components": [sr("outdoor/boat", o + 12, LAYER)], "children": [
            {"name": "Wake", "position": [1.3, -0.75], "components": [particles(
                emissionRate=30, startLifetime=0.8, startSpeed=1.2, startSize=0.18, spreadAngle=50, direction=[1, 0.3],
                startColor="#FFFFFF", sortingOrder=o + 11)]}]},
        buttons("ShipButtons", 30, [("ShipLeft", "ui/ship left", -1.3, 1.4, "ShipLeftMove"), ("ShipRight", "ui/ship right", 1.3, 1.4, "ShipRightMove")]),
        buttons("PoolButtons", 31, [("Close", "ui/close", 6.3, 3.75, "ExitBtn"), ("Home", "ui/home", -7.6, 3.75, "HomeBtn")]),
        arrow()]}
