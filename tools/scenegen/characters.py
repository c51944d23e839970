import math

from common import offset, r, size, sr, write, write_clip

SCALES = {"MaleChar1": 1.00, "MaleChar2": 0.95, "MaleChar3": 0.68, "MaleChar4": 0.60, "MaleChar5": 0.42, "MaleChar6": 0.85,
          "FemaleChar1": 0.97, "FemaleChar2": 0.93, "FemaleChar3": 0.68, "FemaleChar4": 0.60, "FemaleChar5": 0.42, "FemaleChar6": 0.85}
# Piece each character starts in (shirt, trousers, shoes).
START = {"MaleChar1": (0, 0, 0), "MaleChar2": (1, 1, 1), "MaleChar3": (2, 2, 2), "MaleChar4": (3, 3, 3), "MaleChar5": (4, 4, 4), "MaleChar6": (5, 5, 5),
         "FemaleChar1": (0, 5, 1), "FemaleChar2": (1, 4, 2), "FemaleChar3": (2, 3, 3), "FemaleChar4": (3, 2, 4), "FemaleChar5": (4, 1, 5), "FemaleChar6": (5, 0, 0)}

# Draw order inside a character, back to front.
ORDER = {"legs": 0, "body": 1, "pent": 2, "shoes": 3, "arm": 4, "shirt": 6, "ripple": 6, "head": 7}

def anchor(sprite):
    w, h = size(sprite)
    x0, y0 = offset(sprite)
    cx, cy = x0 + w * 50, y0 + h * 50
    return [r((cx - 100) / 100), r((320 - cy) / 100)]

def part(name, sprite, order):
    return {"name": name, "position": anchor(sprite), "components": [sr(sprite, order)]}

def pieces(group, prefix, order, current):
    kids = []
    for i in range(6):
        s = f"characters/{prefix}_{i}"
        o = part(f"{group[:-1]}{i}", s, order)
        if i != current: o["active"] = False
        kids.append(o)
    return {"name": group, "children": kids}

def hand(side, arm_sprite):
    ax, ay = anchor(arm_sprite)
    w, h = size(arm_sprite)
    # The holder sits at the bottom of the arm; its area's point is where a held item's centre goes.
    out = -0.06 if side == "Left" else 0.06
    return {"name": f"{side}Arm_3", "position": [0, r(-h / 2 + 0.08)],
            "children": [{"name": f"{side}Hand", "components": [
                {"type": "BoxCollider2D", "size": [0.5, 0.5], "isTrigger": True},
                {"type": "PlacingObjectData", "isAutoGet": True, "objectForReference_SMI": "../.."}],
                "children": [{"name": "HoldPoint", "position": [out, -0.12]}]}]}

def character(name):
    female = name.startswith("Female")
    shirt, pent, shoes = START[name]
    s = SCALES[name]
    left, right = f"characters/{name}_leftarm", f"characters/{name}_rightarm"
    head = f"characters/{name}_head"
    shirt_prefix = "female_shirt" if female else "shirt"
    arms = {"name": "SpriteMeshes", "children": [
        {"name": "LeftArm_2", "position": anchor(left), "components": [{"type": "SkinnedSpriteMesh", "sprite": left, "sortingOrder": ORDER["arm"]}],
         "children": [hand("Left", left)]},
        {"name": "RightArm_2", "position": anchor(right), "components": [{"type": "SkinnedSpriteMesh", "sprite": right, "sortingOrder": ORDER["arm"] + 1}],
         "children": [hand("Right", right)]}]}
    body = part("Body", f"characters/{name}_body", ORDER["body"])
    # A skinned mesh, so that the music place can tell from its layer where the character is.
    body["components"][0]["type"] = "SkinnedSpriteMesh"
    body["components"].append({"type": "CharacterEffect"})
    # The instrument is held beside the body, clear of the character's own collider, so that it can be taken back.
    music = {"name": "MusicPlace", "position": [0, 1.7], "components": [
        {"type": "BoxCollider2D", "size": [0.7, 0.6], "isTrigger": True},
        {"type": "PlacingObjectData", "isAutoGet": True, "objectForReference_SP": "../Head"},
        {"type": "PlacingObjectDataEventHandlerForMusic", "character": "..", "AnimClipName": "CharacterIdle", "CharacterBody": "../Body"}],
        "children": [{"name": "InstrumentPoint", "position": [0.45, -0.05]}]}
    shirts, pents, shoe_set = (pieces("Shirts", shirt_prefix, ORDER["shirt"], shirt),
                               pieces("Pents", "pent", ORDER["pent"], pent),
                               pieces("Shoes", "shoes", ORDER["shoes"], shoes))
    return {
        "name": name, "tag": "Character", "layer": "InteractableObject", "scale": [s, s, 1],
        "components": [
            {"type": "CharacterManager", "AutoGetParts": True, "isInCharacterBar": True, "tappingSound": "giggle",
             "originalScale": [s, s, 1],
             "arrayOfShirts": [f"Shirts/Shirt{i}" for i in range(6)],
             "arrayOfPents": [f"Pents/Pent{i}" for i in range(6)],
             "arrayOfShoes": [f"Shoes/Shoe{i}" for i in range(6)],
             "currentShirtNumber": shirt, "currentPentNumber": pent, "currentShoesNumber": shoes},
            # Narrower than the figure, so that an item held in a hand is picked before its holder.
            {"type": "BoxCollider2D", "size": [0.56, 3.0], "offset": [0, 1.5]},
            {"type": "Animator", "clips": [f"characters/{name}/{c}" for c in CLIPS]}],
        "children": [
            part("Legs", f"characters/{name}_legs", ORDER["legs"]),
            body, pents, shoe_set, arms, shirts,
            part("Head", head, ORDER["head"]),
            # The water round a swimmer's shoulders, shown only while swimming (the body is hidden then).
            {"name": "Ripple", "active": False, "scale": [1.2, 1.2, 1], "components": [sr("characters/swim ripple", ORDER["ripple"])]},
            music]}

def clip(name, length, loop, curves, events=()):
    return {"name": name, "length": length, "loop": loop, "curves": curves, "events": list(events)}

def curve(path, prop, *keys):
    return {"path": path, "property": prop, "keys": [{"time": t, "value": v} for t, v in keys]}

def sprite_curve(path, sprite):
    return {"path": path, "property": "sprite", "keys": [{"time": 0, "sprite": sprite}]}

ARM_HALF = 0.63          # half an arm's length: its centre lies this far below the shoulder
SIT_DROP = -1.05         # seated, the upper body comes down so that the bottom rests on the character's origin
SWIM_SHOULDERS = 0.08    # swimming, the shoulders' height over the water line
SIT_LEGS_TOP = 0.3       # seated, the top of the bent legs, under the shirt
BATH_DROP = -1.2         # in the bath, the waist is at the origin (the water line)

class Pose:
    """Where each part of one figure goes in a pose. Every pose sets every part it can move, so that
    any pose follows any other without leftovers."""
    def __init__(self, name):
        self.name = name
        self.head_y = anchor(f"characters/{name}_head")[1]
        self.legs_y = anchor(f"characters/{name}_legs")[1]
        self.arm_x, self.arm_y = anchor(f"characters/{name}_rightarm")
        self.pent_y = [anchor(f"characters/pent_{i}")[1] for i in range(6)]
        self.pent_sit_y = [anchor(f"characters/pent_{i}_sit")[1] for i in range(6)]
        # Seated, the bent legs (and what is worn on them) move down by this much from where their pictures stand.
        self.sit_legs_y = SIT_LEGS_TOP - size(f"characters/{name}_legs_sit")[1] / 2
        self.sit_shift = self.sit_legs_y - anchor(f"characters/{name}_legs_sit")[1]
        # The bent legs' feet are higher in their picture than the standing ones'.
        self.sit_feet = self.sit_shift + (size(f"characters/{name}_legs")[1] - size(f"characters/{name}_legs_sit")[1])
        # Swimming, the shoulders are a little above the origin (the water line), in the ripple.
        self.swim_drop = SWIM_SHOULDERS - (self.arm_y + ARM_HALF)

    def parts(self, t, upper=0.0, legs="stand", tilt=0.0, turn=0.0, left=0.0, right=None, lift=None, swim=False):
        """Curves reaching the pose at time t from the standing one: the upper body moved by `upper`, the
        legs standing, bent ('sit') or hidden ('none'), the whole figure turned by `turn` degrees, the arms
        swung about their shoulders (`left` and `right` degrees; positive brings a hand towards the body).
        `lift` moves the legs, trousers and shoes with the upper body (lying). `swim` hides the body under the
        water round the shoulders."""
        right = left if right is None else right
        k = lambda a, b: ((0, r(a)), (t, r(b))) if t > 0 and a != b else ((0, r(b)),)
        low = upper if lift else 0.0
        bent = legs == "sit"
        out = [curve("", "rotationZ", *k(0, turn)),
               curve("Body", "positionY", *k(1.75, 1.75 + upper)), curve("Shirts", "positionY", *k(0, upper)),
               curve("Head", "positionY", *k(self.head_y, self.head_y + upper)), curve("Head", "rotationZ", *k(0, tilt)),
               curve("MusicPlace", "positionY", *k(1.7, 1.7 + upper)), curve("SpriteMeshes", "positionY", *k(0, upper))]
        out += self.arm("Left", -self.arm_x, left, t) + self.arm("Right", self.arm_x, -right, t)
        shown = 0 if legs == "none" else 1
        out += [curve("Body", "active", (0, 0 if swim else 1)), curve("Shirts", "active", (0, 0 if swim else 1)),
                curve("Ripple", "active", (0, 1 if swim else 0)),
                curve("Legs", "active", (0, shown)), curve("Pents", "active", (0, shown)), curve("Shoes", "active", (0, shown)),
                sprite_curve("Legs", f"characters/{self.name}_legs_sit" if bent else f"characters/{self.name}_legs"),
                curve("Legs", "positionY", (0, r(self.sit_legs_y if bent else self.legs_y + low))),
                curve("Pents", "positionY", (0, r(low))),
                curve("Shoes", "positionY", (0, r(self.sit_feet if bent else low)))]
        for i in range(6):
            out += [sprite_curve(f"Pents/Pent{i}", f"characters/pent_{i}_sit" if bent else f"characters/pent_{i}"),
                    curve(f"Pents/Pent{i}", "positionY", (0, r(self.pent_sit_y[i] + self.sit_shift if bent else self.pent_y[i])))]
        return out

    def arm(self, side, x, deg, t):
        """An arm turned by `deg` (counter-clockwise) about its shoulder: a turn about its centre and a move of that centre."""
        a = math.radians(deg)
        shoulder = self.arm_y + ARM_HALF
        path = f"SpriteMeshes/{side}Arm_2"
        k = lambda a0, b0: ((0, r(a0)), (t, r(b0))) if t > 0 and a0 != b0 else ((0, r(b0)),)
        return [curve(path, "rotationZ", *k(0, deg)),
                curve(path, "positionX", *k(x, x + ARM_HALF * math.sin(a))),
                curve(path, "positionY", *k(self.arm_y, shoulder - ARM_HALF * math.cos(a)))]

    def lying(self, t):
        """On the back, the head at the origin and the body along the bed to the right."""
        return self.parts(t, upper=-self.head_y, turn=90, left=4, lift=True)

def animations_of(name):
    """The figure's clips; the seats and props ask for them by name."""
    p = Pose(name)
    hand_reset = [{"time": 0, "function": "ResetMyAnimatorEventValues"}]
    return {
        "CharacterIdle": clip("CharacterIdle", 1.0, False, p.parts(0), hand_reset),
        # Seated: bottom on the seat, bent legs hanging in front of it, hands on the lap.
        "CharacterSitting": clip("CharacterSitting", 0.3, False, p.parts(0.3, SIT_DROP, "sit", left=9), hand_reset),
        # Both hands together on the lap, holding what is given to them.
        "CharacterReading": clip("CharacterReading", 0.4, False, p.parts(0.4, SIT_DROP, "sit", tilt=-4, left=17), hand_reset),
        "CharacterLying": clip("CharacterLying", 0.4, False, p.lying(0.4), hand_reset),
        # Up to the chest in the water behind the rim, arms a little out, head tilted at rest.
        "CharacterBathing": clip("CharacterBathing", 0.4, False, p.parts(0.4, BATH_DROP, "none", tilt=6, left=-18), hand_reset),
        # Head and shoulders out of the water, arms stroking in turn over it.
        "CharacterSwimming": clip("CharacterSwimming", 1.2, True,
                                  [c for c in p.parts(0, p.swim_drop, "none", tilt=4, swim=True) if "Arm_2" not in c["path"]] +
                                  swimming_arms(p), hand_reset),
        "CharacterMusicAnim": clip("CharacterMusicAnim", 0.8, True, [c for c in p.parts(0) if "Arm_2" not in c["path"] and c["path"] != "Head"] + [
            curve("SpriteMeshes/RightArm_2", "rotationZ", (0, 10), (0.4, 35), (0.8, 10)),
            curve("SpriteMeshes/LeftArm_2", "rotationZ", (0, -20), (0.8, -20)),
            curve("Head", "positionY", (0, p.head_y)),
            curve("Head", "rotationZ", (0, -3), (0.4, 3), (0.8, -3))],
            [{"time": 0, "function": "ResetMyAnimatorEventValues"}, {"time": 0, "function": "ChangeRightHandSorting", "int": 1}]),
        "ManAnimationSitar": clip("ManAnimationSitar", 0.6, True,
            [c for c in p.parts(0, SIT_DROP, "sit", left=9) if "RightArm_2" not in c["path"]] + [
            curve("SpriteMeshes/RightArm_2", "rotationZ", (0, 20), (0.3, 45), (0.6, 20))],
            [{"time": 0, "function": "ResetMyAnimatorEventValues"}, {"time": 0, "function": "ChangeLeftHandSorting", "int": 1}]),
    }

def swimming_arms(p):
    """Arms stroking in turn over the water: one high over the head while the other reaches out low."""
    out = []
    for side, x, sign, phase in (("Left", -p.arm_x, -1, 0.0), ("Right", p.arm_x, 1, 0.6)):
        frames = [(j * 0.3, p.arm(side, x, sign * (105 + 45 * math.sin(2 * math.pi * (j * 0.3 + phase) / 1.2)), 0)) for j in range(5)]
        for n, prop in enumerate(("rotationZ", "positionX", "positionY")):
            out.append(curve(f"SpriteMeshes/{side}Arm_2", prop, *[(t, cs[n]["keys"][0]["value"]) for t, cs in frames]))
    return out

CLIPS = ["CharacterIdle", "CharacterSitting", "CharacterReading", "CharacterLying", "CharacterBathing", "CharacterSwimming",
         "CharacterMusicAnim", "ManAnimationSitar"]

def animations():
    # Each figure has its own clips (its head stands at its own height); the shared ones, those of the
    # reference figure, give the seats the names to ask for.
    for n in SCALES:
        for name, c in animations_of(n).items():
            write_clip(f"animations/characters/{n}/{name}.json", c)
    for name, c in animations_of("MaleChar1").items():
        write_clip(f"animations/characters/{name}.json", c)

def clothes():
    kinds = [("Shirt", "Shirt", "shirt"), ("FemaleShirt", "Female_Shirt", "female_shirt"),
             ("Pent", "Pent", "pent"), ("Shoes", "Shoes", "shoes")]
    for name, tag, prefix in kinds:
        write(f"templates/clothes/{name}.json", {
            "name": name, "tag": tag, "layer": "InteractableObject",
            "components": [sr(f"characters/{prefix}_0_folded"), {"type": "BoxCollider2D"},
                           {"type": "ClothAttacherObjects", "targetObjectTag": "Character", "tappingSound": "whoosh",
                            "arrayOfObjectPlacedSounds": ["place_cloth"],
                            "arrayOfFoldedTextures": [f"characters/{prefix}_{i}_folded" for i in range(6)],
                            "arrayOfUnFoldedTextures": [f"characters/{prefix}_{i}" for i in range(6)]}]})

