from common import offset, r, size, sr, write, write_clip

SCALES = {"MaleChar1": 1.00, "MaleChar2": 0.95, "MaleChar3": 0.68, "MaleChar4": 0.60, "MaleChar5": 0.42, "MaleChar6": 0.85,
          "FemaleChar1": 0.97, "FemaleChar2": 0.93, "FemaleChar3": 0.68, "FemaleChar4": 0.60, "FemaleChar5": 0.42, "FemaleChar6": 0.85}
# Piece each character starts in (shirt, trousers, shoes).
START = {"MaleChar1": (0, 0, 0), "MaleChar2": (1, 1, 1), "MaleChar3": (2, 2, 2), "MaleChar4": (3, 3, 3), "MaleChar5": (4, 4, 4), "MaleChar6": (5, 5, 5),
         "FemaleChar1": (0, 5, 1), "FemaleChar2": (1, 4, 2), "FemaleChar3": (2, 3, 3), "FemaleChar4": (3, 2, 4), "FemaleChar5": (4, 1, 5), "FemaleChar6": (5, 0, 0)}

# Draw order inside a character, back to front.
ORDER = {"legs": 0, "body": 1, "pent": 2, "shoes": 3, "arm": 4, "shirt": 6, "head": 7}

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
            {"type": "Animator", "clips": ["characters/CharacterIdle", "characters/CharacterSitting",
                                           "characters/CharacterReading", "characters/CharacterMusicAnim",
                                           "characters/ManAnimationSitar"]}],
        "children": [
            part("Legs", f"characters/{name}_legs", ORDER["legs"]),
            body, pents, shoe_set, arms, shirts,
            part("Head", head, ORDER["head"]),
            music]}

def clip(name, length, loop, curves, events=()):
    return {"name": name, "length": length, "loop": loop, "curves": curves, "events": list(events)}

def curve(path, prop, *keys):
    return {"path": path, "property": prop, "keys": [{"time": t, "value": v} for t, v in keys]}

def animations():
    ref = "MaleChar1"
    la, ra = anchor(f"characters/{ref}_leftarm"), anchor(f"characters/{ref}_rightarm")
    rest = [curve("SpriteMeshes/LeftArm_2", "rotationZ", (0, 0)), curve("SpriteMeshes/RightArm_2", "rotationZ", (0, 0)),
            curve("Legs", "scaleY", (0, 1)), curve("Legs", "positionY", (0, 0.66)),
            curve("Pents", "scaleY", (0, 1)), curve("Pents", "positionY", (0, 0)), curve("Shoes", "positionY", (0, 0)),
            curve("Head", "rotationZ", (0, 0)),
            curve("SpriteMeshes/LeftArm_2", "positionY", (0, la[1])), curve("SpriteMeshes/RightArm_2", "positionY", (0, ra[1]))]
    hand_reset = [{"time": 0, "function": "ResetMyAnimatorEventValues"}]
    # Seated: legs, trousers and shoes fold up under the seat together.
    def seated(t):
        return [curve("Legs", "scaleY", (0, 1), (t, 0.45)), curve("Legs", "positionY", (0, 0.66), (t, 0.95)),
                curve("Pents", "scaleY", (0, 1), (t, 0.45)), curve("Pents", "positionY", (0, 0), (t, 0.59)),
                curve("Shoes", "positionY", (0, 0), (t, 0.55))]
    out = {
        "CharacterIdle": clip("CharacterIdle", 1.0, False, rest, hand_reset),
        "CharacterSitting": clip("CharacterSitting", 0.3, False, seated(0.3) + [
            curve("SpriteMeshes/LeftArm_2", "rotationZ", (0, 0), (0.3, -15)),
            curve("SpriteMeshes/RightArm_2", "rotationZ", (0, 0), (0.3, 15))], hand_reset),
        # Both hands come up in front of the body to hold the book.
        "CharacterReading": clip("CharacterReading", 0.4, False, seated(0.3) + [
            curve("SpriteMeshes/LeftArm_2", "rotationZ", (0, 0), (0.4, -40)),
            curve("SpriteMeshes/RightArm_2", "rotationZ", (0, 0), (0.4, 40))],
            [{"time": 0, "function": "ResetMyAnimatorEventValues"}, {"time": 0.2, "function": "ChangeLeftHandSorting", "int": 1}]),
        "CharacterMusicAnim": clip("CharacterMusicAnim", 0.8, True, [
            curve("SpriteMeshes/RightArm_2", "rotationZ", (0, 10), (0.4, 35), (0.8, 10)),
            curve("SpriteMeshes/LeftArm_2", "rotationZ", (0, -20), (0.8, -20)),
            curve("Head", "rotationZ", (0, -3), (0.4, 3), (0.8, -3))],
            [{"time": 0, "function": "ResetMyAnimatorEventValues"}, {"time": 0, "function": "ChangeRightHandSorting", "int": 1}]),
        "ManAnimationSitar": clip("ManAnimationSitar", 0.6, True, [
            curve("SpriteMeshes/RightArm_2", "rotationZ", (0, 20), (0.3, 45), (0.6, 20)),
            curve("SpriteMeshes/LeftArm_2", "rotationZ", (0, -30), (0.6, -30)),
            *seated(0.01)],
            [{"time": 0, "function": "ResetMyAnimatorEventValues"}, {"time": 0, "function": "ChangeLeftHandSorting", "int": 1}]),
    }
    for n, c in out.items():
        write_clip(f"animations/characters/{n}.json", c)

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

