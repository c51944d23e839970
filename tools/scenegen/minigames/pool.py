"""The yard's pool game: drain the dirty water by the plug chain, fill the pool from the pipe, sail the
toy ship left and right; its popup lies over the view. The pool's rings slide to their places.

    pool_game(R)        (in the outdoor scene function, before R.build())
"""
from common import r, sr
from minigames.common import (CLOSE_AT, CLOSE_ORDER, CORNER_CONTROLS, ARROW_ORDER, LAYER, PICTURE_ORDER, SPOT_ORDER, TOOL_ORDER, backdrop,
                              celebration, character_holders, guide_arrow, pic, pulse)

POPUP = "/Main Camera/PoolPopup"
# The water sprite fills the yard's pool; in the close-up it is stretched to the basin by its holder.
BASIN_SCALE = [1.674, 1.5, 1]
BASIN_AT = [0, 0.925]
DECK_Y = -2.525            # the deck's centre; the basin is 2.14 deep below -0.85


def pool_game(R):
    pool = R._find("/Pool")
    picture = pool["components"][0]
    picture["sprite"] = "outdoor/swimming pool empty"
    pool["children"].append({"name": "MainWater", "position": [0, -0.435], "components": [
        sr("outdoor/dirty water", picture["sortingOrder"]), {"type": "WaterAnim", "WaterSprite": ["outdoor/dirty water"] * 2}]})
    ring_places(R, pool)
    # A button over the pool opens the game: at the pool's order but a little nearer, over the water and under a swimmer's face.
    R.objects.append({"name": "PoolButton", "position": [r(pool["position"][0] - 2.6), -1.7, -0.1], "components": [
        {"type": "Canvas", "renderMode": "WorldSpace", "size": [1.3, 1.3], "sortingOrder": picture["sortingOrder"]}], "children": [
        {"name": "Open", "components": [{"type": "Image", "sprite": "ui/pool", "size": [1.3, 1.3]},
                                        {"type": "Button", "onClick": [{"target": "/OutDoor", "method": "PoolOpen"}]}, pulse()]}]})
    # The garden may have put the room's behaviour in already: the pool's wiring completes it.
    behaviour = room_behaviour(R)
    existing = next((o for o in R.objects if o.get("name") == "OutDoor"), None)
    if existing is None: R.objects.append(behaviour)
    else: existing["components"] = behaviour["components"]
    R.objects.append(sounds())
    R.camera_children.append(popup())


# Where each ring floats, from the point it was dropped on: ring 1 at the pool's left, ring 2 at its right.
RING_PLACES = [[-2.4, 0.05], [2.2, 0.05]]


def ring_places(R, pool):
    """Two places over the pool water, one point each, checked before the water itself: a ring dropped on
    the pool lands on a free one and slides to its own place. Rings carry their place number as the fifth
    character of their name."""
    water = next(a for a in R.areas if a["path"] == "/Pool/PoolWater")
    box = next(c for c in R._find("/Pool/PoolWater")["components"] if c["type"] == "BoxCollider2D")
    for n in (2, 1):
        name = f"RingPlace{n}"
        path = f"/Pool/{name}"
        pool["children"].insert(0, {"name": name, "position": R._find("/Pool/PoolWater")["position"], "components": [
            dict(box), {"type": "PlacingObjectData", "isAutoGet": True, "objectForReference_SP": "..", "arrayOfObjectPlacedSounds": ["splash"]},
            {"type": "OutdoorRing", "ringObj": f"{path}/P1", "Positions": RING_PLACES}], "children": [{"name": "P1", "position": [0, -0.1]}]})
        R.areas.insert(0, {**water, "path": path, "points": [], "all_points": [(water["x"], water["y"] - 0.1, f"{path}/P1")], "kind": "points"})
    rings = [i for i in R.items if i.get("sprite") in ("outdoor/swim ring", "outdoor/swim ring blue")]
    for it, name in zip(rings, ["Ring1Red", "Ring2Blue"]):
        it["name"] = name
        it["accepts"] = it["accepts"] + ["RingPlace1", "RingPlace2"]


def room_behaviour(R):
    return {"name": "OutDoor", "components": [{"type": "Outdoor",
        "SwimmingPoolMiniGame": [POPUP], "PoolChain": f"{POPUP}/PoolChain", "SwimmingWater": f"{POPUP}/PoolBasin/SwimmingWater",
        "MainWater": "/Pool/MainWater", "CleanSwimmingWater": "outdoor/clean water", "Pipe": f"{POPUP}/PipeHolder/WaterPipe",
        "Ship": f"{POPUP}/Ship", "ShipController": [f"{POPUP}/ShipButtons"], "ShipWaterSprite": "outdoor/boat floating",
        "charctersCollider": character_holders(R),
        "bar": "/Main Camera/CharacterBar", "cornerControls": CORNER_CONTROLS}]}


def sounds():
    return {"name": "PoolSounds", "children": [
        {"name": "WaterSoundLoop", "components": [{"type": "AudioSource", "clip": "tap_water", "loop": True, "playOnAwake": False}]},
        {"name": "SmallWaterWaves", "components": [{"type": "AudioSource", "clip": "waves", "loop": True, "playOnAwake": False}]}]}


def particles(**kw):
    return {"type": "ParticleSystem", "playOnAwake": False, "sortingLayer": LAYER, **kw}


def buttons(name, order, specs):
    """World-space round buttons: (name, sprite, x, y, method)."""
    return {"name": name, "components": [{"type": "Canvas", "renderMode": "WorldSpace", "size": [17.8, 10], "sortingLayer": LAYER,
                                          "sortingOrder": order}],
            "children": [{"name": n, "position": [x, y], "components": [{"type": "Image", "sprite": s, "size": [1.4, 1.4]},
                                                                       {"type": "Button", "onClick": [{"target": "/OutDoor", "method": m}]}]}
                         for n, s, x, y, m in specs]}


def popup():
    water = SPOT_ORDER
    return {**backdrop("PoolPopup", "outdoor/closeup yard", (0, -0.1), [
        {"name": "PoolCloseup", "position": [0, DECK_Y], "components": [pic("outdoor/pool closeup", PICTURE_ORDER + 1)]},
        {"name": "PoolBasin", "position": BASIN_AT, "scale": BASIN_SCALE, "children": [
            {"name": "SwimmingWater", "position": [0.04, -1.93], "components": [
                pic("outdoor/dirty water", water), {"type": "WaterAnim", "WaterSprite": ["outdoor/dirty water"] * 2}]}]},
        {"name": "PoolChain", "position": [-0.17, -1.0], "components": [
            pic("outdoor/chain close", water + 1), {"type": "BoxCollider2D"},
            {"type": "SwimmingPoolChainButton", "ChaingOpen": "outdoor/chain open", "ChaingClose": "outdoor/chain close"}]},
        # The front deck hides the water that sinks as the pool drains.
        {"name": "PoolFront", "position": [0, -3.6], "components": [pic("outdoor/pool closeup front", water + 2)]},
        # The pipe's drag limits are in its holder's space, which puts them at the pool's right end.
        {"name": "PipeHolder", "position": [-3, 0], "children": [
            {"name": "WaterPipe", "position": [8.1, -4.4], "components": [pic("outdoor/water pipe", TOOL_ORDER, flipX=True)], "children": [
                # Over the water, under the front deck, so the stream ends in the pool and not on the deck.
                {"name": "Stream", "position": [-0.93, -0.62], "components": [particles(
                    emissionRate=70, startLifetime=0.35, startSpeed=2.5, startSize=0.26, spreadAngle=14, direction=[0, -1], gravity=4,
                    startColor="#4F94CF", sortingOrder=water + 1)]}]}]},
        {"name": "ShipAnim", "components": [{"type": "ShipAnim"}]},
        {"name": "Ship", "position": [12, -4.36], "scale": [0.75, 0.75, 1], "components": [pic("outdoor/boat", TOOL_ORDER + 2)], "children": [
            {"name": "Wake", "position": [1.3, -0.75], "components": [particles(
                emissionRate=30, startLifetime=0.8, startSpeed=1.2, startSize=0.18, spreadAngle=50, direction=[1, 0.3],
                startColor="#FFFFFF", sortingOrder=TOOL_ORDER + 1)]}]},
        buttons("ShipButtons", CLOSE_ORDER - 5, [("ShipLeft", "ui/ship left", -1.3, 1.4, "ShipLeftMove"),
                                                 ("ShipRight", "ui/ship right", 1.3, 1.4, "ShipRightMove")]),
        buttons("PoolButtons", CLOSE_ORDER, [("Close", "ui/close", *CLOSE_AT, "ExitBtn"), ("Home", "ui/menu", -7.6, 3.75, "HomeBtn")]),
        guide_arrow(),
        # The pool's steps go on while the game is closed: its celebration hides with it, not over the yard.
        {**celebration(), "position": [0, 0, 0]}]), "active": False}
