"""The garden of the outdoor room: seed packs and a watering pot that grow flowers in the bed."""
import math
from common import r, size, sr
from room import EXIT_ARROW_ORDER, STAND_Y, Room
from minigames import common as mg

BED_X = 10.6
# The air over the bed where a held pack sows and the pot waters: (lower left, upper right).
BED_LOWER_LEFT = (8.6, -1.4)
BED_UPPER_RIGHT = (13.3, 1.2)
# Within reach of the pot's shower: a held item goes no further right than x 11.17 in this room.
FLOWER_XS = (8.95, 9.65, 10.35, 11.05)
SOIL_TOP = STAND_Y + 0.82          # where a stem goes into the soil
PACKS = (("SeedPack", 9.85), ("SeedPack (1)", 10.5), ("SeedPack (2)", 11.15))
PACK_Y = -3.75                     # on the grass in front of the bed
POUR_ANGLE = 80
# Where the water falls, seen from the tilted pot: a shower as wide as two flowers, from the spout down
# to the soil. The pot's body stays to the right of it, so the bed's air reaches past its right end.
STREAM_CENTRE = (-0.65, -2.36)
STREAM_SIZE = (1.1, 3.4)


def _untilted(x, y):
    """A point given beside the tilted pot, in the pot's own upright frame."""
    a = math.radians(-POUR_ANGLE)
    return (x * math.cos(a) - y * math.sin(a), x * math.sin(a) + y * math.cos(a))


def _corners():
    return {"FieldArea": "/GardenBed/FieldArea", "FieldArea2": "/GardenBed/FieldArea2"}


def build(R: Room, accepts):
    """Adds the bed's corners, its flowers and the three seed packs, and makes the room's watering can the pot.
    `accepts` are the room's places; the packs and the pot fall to the grass when let go over the bed."""
    bed = R._find("/GardenBed")
    bx, by = bed["position"]
    bed.setdefault("children", []).extend([
        {"name": "FieldArea", "position": [r(BED_UPPER_RIGHT[0] - bx), r(BED_UPPER_RIGHT[1] - by)]},
        {"name": "FieldArea2", "position": [r(BED_LOWER_LEFT[0] - bx), r(BED_LOWER_LEFT[1] - by)]}])
    bed_order = bed["components"][0]["sortingOrder"]
    fw, fh = size("outdoor/FlowerYellow")
    flowers = []
    for i, x in enumerate(FLOWER_XS):
        name = f"Flower{i + 1}"
        flowers.append(f"/{name}")
        # Behind the bed's front edge, so each stem stands in the soil. A fresh bed is bare soil that asks
        # to be sown: the flowers have no picture until they are watered, and sway once they bloom.
        flower = R.deco(name, None, x, SOIL_TOP + fh / 2 - 0.12, order=bed_order - 1, tag="Flowers",
                        components=[{"type": "BoxCollider2D", "isTrigger": True, "size": [r(fw), r(fh)]}, {"type": "FlowerCollision"}])
        del flower["components"][0]["sprite"]
    room_behaviour(R)
    guide(R, flowers)
    # The bed in bloom is celebrated with pieces of its own: the yard's other celebration is the pool's.
    R.camera_children.append(mg.celebration("GardenCelebration"))
    place = [a for a in accepts if a != "GardenBedSoil"]
    for name, x in PACKS:
        R.item(f"outdoor/{name}", (x, PACK_Y), place, name=name, components=[
            {"type": "SeedsController", **_corners(), "Seeds": "Seeds", "SeedPackName": name, "Flowers": flowers}],
            children=[seeds()])
    # The room's watering can becomes the pot; its spout is turned to the left, the side it tips to.
    cx, cy = _untilted(*STREAM_CENTRE)
    pot = next(it for it in R.items if it.get("sprite") == "outdoor/watering can")
    pot.update(name="WaterPot", accepts=place, look={"flipX": True}, components=[
        {"type": "WaterCaneController", **_corners(), "CaneCollider": "WaterColl", "Water": "Water"}],
        children=[water(), {"name": "WaterColl", "position": [r(cx), r(cy)],
                            "components": [{"type": "BoxCollider2D", "isTrigger": True, "size": [STREAM_SIZE[1], STREAM_SIZE[0]]}]}])


def guide(R: Room, flowers):
    """A bobbing arrow that points the way: a seed pack, the bed while a pack or the pot is held, the pot
    once the bed is sown; hidden once every flower blooms."""
    R.objects.append({"name": "GardenArrow", "position": [100, 0],
                      "components": [sr("shared/arrow", EXIT_ARROW_ORDER, "Default", color=[1, 1, 1, 0])]})
    R.objects.append({"name": "GardenGuide", "components": [{"type": "GardenGuide", "Arrow": "/GardenArrow", "Bed": "/GardenBed",
        "Pot": "/WaterPot", "Packs": [f"/{name}" for name, _ in PACKS], "Flowers": flowers}]})


def room_behaviour(R: Room):
    """The outdoor room's own behaviour, on the object named after the room."""
    if not any(o.get("name") == "OutDoor" for o in R.objects):
        R.objects.append({"name": "OutDoor", "components": [{"type": "Outdoor"}]})


def seeds():
    """Seeds trickling from the pack's open top: thrown along the pack and falling onto the soil."""
    return {"name": "Seeds", "position": [0, 0.4], "components": [
        {"type": "ParticleSystem", "playOnAwake": False, "emissionRate": 45, "startLifetime": 0.9, "startSpeed": 1.4,
         "startSize": 0.1, "startColor": "#8E5530", "spreadAngle": 14, "gravity": 7, "direction": [-0.35, 1], "sortingOrder": 950}]}


def water():
    """Drops leaving the spout of the flipped pot and falling in an arc."""
    return {"name": "Water", "position": [-0.74, 0.4], "components": [
        {"type": "ParticleSystem", "playOnAwake": False, "emissionRate": 70, "startLifetime": 0.8, "startSpeed": 2.2,
         "startSize": 0.12, "startColor": "#8CC8EC", "spreadAngle": 18, "gravity": 6, "direction": [-0.85, 0.52], "sortingOrder": 950}]}
