from common import OPTIONS, camel, height_order, r, size, sr, write, write_clip
from characters import SCALES
from surprise_art import DRINKS, FOODS, bite_pictures


def edible_kind(sprite):
    return "food" if sprite in FOODS else "drink" if sprite in DRINKS else None

FLOOR_TOP = -2.5
FLOOR_Y = -3.4          # where fallen items and characters come to rest
# Places where a character goes, by what it does there.
SEAT_CLIPS = {"seat": "characters/CharacterSitting", "lie": "characters/CharacterLying", "bath": "characters/CharacterBathing",
              "swim": "characters/CharacterSwimming"}
# What a character does in a seat, where it is not just sitting.
SEAT_CLIP_OF = {"ArmchairSeat": "characters/CharacterReading"}
# A character is let go by its feet; with its body over a seat they hang this far below the seat's surface
# (the tallest figure held by its middle), so the seat reaches that far down, and a little above.
SEAT_REACH_DOWN, SEAT_REACH_UP = 1.6, 0.5
# Above the furniture and what stands at the wall's height.
EXIT_ARROW_ORDER = 900
# A picture drawn again over a character in it lies this far above the furniture: above every part of the character.
COVER_ABOVE = 9
# Lying, the head rests this far in from the bed's head end.
PILLOW_IN = 0.5
BAR_STEP = 2.5          # distance between standing points of the character bar
BAR_BUTTON = (100, 66)  # the bar's button, in screen pixels from the lower left corner
VIEW_WIDTH = 17.8       # the view's width on a 16:9 screen
STAND_Y = -3.0          # standing line of furniture against the wall

ITEM_TEMPLATES = {}
# The night tint lies between the room's own pictures ("Background") and what is drawn on "Default".
NIGHT_TINT_ORDER = -1000
NIGHT_GLOW_ORDER = 1990
NIGHT_COLOR = [0.11, 0.13, 0.32, 0.55]

SOFT = ("teddy", "bunny", "doll", "cushion", "pillow", "blanket", "sock", "slippers", "towel", "ball", "sponge", "hanger")
DISHES = ("cup", "plate", "bowl", "glass", "jug", "teapot", "pot", "pan", "kettle", "fork", "spoon", "jar", "vase", "milk", "salt", "toothbrush cup")
INSTRUMENTS = {"guitar": "guitar", "drum": "drum", "xylophone": "chime", "trumpet": "squeak", "harp": "harp"}

def placed_sound(sprite):
    name = sprite.split("/")[-1]
    if name in INSTRUMENTS: return INSTRUMENTS[name]
    if any(k in name for k in SOFT): return "place_soft"
    if any(k in name for k in DISHES): return "place_plate"
    if "duck" in name: return "squeak"
    return "place_wood"

def item_template(sprite, name=None):
    name = name or camel(sprite.split("/")[-1])
    tid = f"templates/items/{camel(name)}"
    if tid not in ITEM_TEMPLATES:
        ITEM_TEMPLATES[tid] = {"name": name, "layer": "InteractableObject",
                               "components": [sr(sprite), {"type": "BoxCollider2D"},
                                              {"type": "Interactable", "tappingSound": "pop",
                                               "arrayOfObjectPlacedSounds": [placed_sound(sprite)]}]}
    return tid, name


class Room:
    def __init__(self, name, background, width=30, first_view_x=0.0):
        self.name, self.background, self.width = name, background, width
        self.objects, self.areas, self.hands, self.music_places = [], [], [], []
        self.items = []
        self.bar_chars = []
        self.seats = []
        self.switchers, self.changers, self.generators, self.stock_items = [], [], [], []
        self.saved, self.floor = [], []
        self.camera_children = []   # popups and celebrations open where the child is looking
        self.edibles = []           # foods and drinks, whose bites the room file keeps
        self.refills = []           # names of the taps, jugs and sinks that fill an empty drink
        self.night_switch = None    # the light whose switching off dims the room
        self.pending_accepts = []   # stock items' places, found when the room is built
        # The first view's centre, which the edge arrows are placed for.
        self.view_x = first_view_x
        self.cam_x = first_view_x if OPTIONS.cam_x is None else OPTIONS.cam_x

    # ----- furniture -----
    def furniture(self, name, sprite, x, bottom=STAND_Y, order=None, areas=(), children=(), flip=False, scale=1.0,
                  components=(), sounds=None, locker=None, inside=(), door=(0.62, 1.0), covers=False):
        """A piece of furniture standing with its bottom at `bottom`. Areas: (name, surface height above the
        sprite's bottom, width fraction, point count, kind[, x offset]) where kind is 'points', 'none', 'reset'
        or a place for characters: 'seat', 'lie', 'bath' or 'swim'. With `locker` (the open picture) it is a locker whose `inside` areas are shut away while closed;
        `door` is the span of the open picture's width (fractions, left to right) that a tap closes it on.
        With `covers` the picture is drawn again over whoever is in it (a bath hides a bather below its rim); `covers`
        may instead name another picture and where it goes, a part of the furniture drawn over its sitter."""
        w, h = size(sprite)
        w, h = w * scale, h * scale
        y = bottom + h / 2
        order = height_order(bottom) if order is None else order
        picture = sr(sprite, order, **({"flipX": True} if flip else {}))
        is_locker = locker is not None
        if is_locker:
            comps = [{"type": "LockerObject", "isAngleBased": False, "isColliderBased": True, "OpenStateImage": "Open", "CloseStateImage": "Closed",
                      "isToHideAlsoWhenClosed": True, "openingSound": "cupboard_open", "closingSound": "cupboard_close",
                      "arrayOfAreaUnderConsidration": [f"{a[0]}" for a in inside]}] + list(components)
            # Open, only a tap on the door closes it, so that reaching in for an item leaves it open.
            d0, d1 = door
            door_box = {"type": "BoxCollider2D", "isTrigger": True, "size": [r(w / scale * (d1 - d0)), r(h / scale)],
                        "offset": [r(w / scale * ((d0 + d1) / 2 - 0.5)), 0]}
            kids = [{"name": "Closed", "components": [picture, {"type": "BoxCollider2D", "isTrigger": True}]},
                    {"name": "Open", "active": False, "components": [sr(locker, order), door_box]}]
            ref = "../Closed"
        else:
            comps = [picture] + list(components)
            kids = []
            ref = ".."
        obj = {"name": name, "position": [r(x), r(y)], "components": comps, "children": kids}
        if scale != 1.0: obj["scale"] = [scale, scale, 1]
        kids_after = []
        for a in list(areas) + list(inside):
            aname, surface, frac, n, kind = a[:5]
            ax = a[5] if len(a) > 5 else 0.0
            local_y = (surface - h / 2) / scale
            aw = w * frac / scale
            seat = kind in SEAT_CLIPS
            # Item areas float just above the surface; a seat's reaches down to where the feet of a character held over it are.
            area_off, area_h = ((SEAT_REACH_UP - SEAT_REACH_DOWN) / 2, SEAT_REACH_UP + SEAT_REACH_DOWN) if seat else (0.3, 0.8)
            area = {"name": aname, "position": [r(ax / scale), r(local_y + area_off / scale)],
                    "components": [{"type": "BoxCollider2D", "size": [r(aw), r(area_h / scale)], "isTrigger": True},
                                   {"type": "PlacingObjectData", "isAutoGet": kind != "none", "objectForReference_SP": ref,
                                    "isTouchedObjectReset": kind == "reset",
                                    **({"clipToPlay": SEAT_CLIP_OF.get(aname, SEAT_CLIPS.get(kind))} if seat else {}),
                                    **({"arrayOfObjectPlacedSounds": sounds} if sounds else {})}],
                    "children": []}
            pts = []
            if kind != "none":
                for i in range(n):
                    # A seated character's origin is its bottom, a lying one's its head.
                    px = -aw / 2 + (PILLOW_IN if kind == "lie" else aw * (i + 0.5) / n)
                    rise = 0.0 if seat else 0.22
                    area["children"].append({"name": f"P{i + 1}", "position": [r(px), r((rise - area_off) / scale)]})
                    pts.append((x + ax + px * scale, bottom + surface + rise, f"/{name}/{aname}/P{i + 1}"))
            if seat:
                # A marker over a free seat shows the child where someone can sit.
                marker = f"{aname}Marker"
                area["components"].append({"type": "BedSitting", "SittingAreaNotAvailable": f"../{marker}"})
                kids_after.append({"name": marker, "position": [r(ax / scale), r(local_y + 0.45 / scale)],
                                   "components": [sr("shared/sit marker", order + COVER_ABOVE + 1)], **({"scale": [1 / scale, 1 / scale, 1]} if scale != 1 else {})})
            obj["children"].append(area)
            self.areas.append({"path": f"/{name}/{aname}", "points": pts, "all_points": list(pts), "order": order + 1, "kind": kind,
                               "y": bottom + surface, "x": x + ax})
        obj["children"].extend(kids_after)
        if covers:
            front, at = (sprite, (0, 0)) if covers is True else covers
            # Named layer, so that it sorts with the characters placed in it (they are moved to "Default" by name).
            obj["children"].append({"name": "Front", **({"position": list(at)} if at != (0, 0) else {}),
                                    "components": [sr(front, order + COVER_ABOVE, "Default")]})
        obj["children"].extend(children)
        if not obj["children"]: del obj["children"]
        self.objects.append(obj)
        return obj

    def exit_door(self, x, y, w, h, opened, closed=None):
        """The way out: a tap on the closed door opens it and shows the go button over it. A door painted
        on the background gets an invisible closed picture of its size."""
        order = height_order(STAND_Y) - 40
        half = VIEW_WIDTH / 2
        if abs(x - self.view_x) + w / 2 > half:
            # Out of the first view, an arrow at its edge, at the door's upper part, nudges towards it.
            self.edge_arrow("ExitArrow", x, y + h / 2 - 0.5)
        shut = sr(closed or "builtin/square", order, **({} if closed else {"color": [1, 1, 1, 0], "size": [w, h]}))
        self.objects.append({"name": "ExitDoor", "position": [r(x), r(y)],
            "components": [{"type": "DoorScripts", "openDoor": "Open", "closeDoor": "Closed", "nextButton": "GoCanvas/Go",
                            "nextSceneName": "0MainScene", "openingSound": "door_open", "closingSound": "door_close"}],
            "children": [{"name": "Closed", "components": [shut]},
                         {"name": "Open", "active": False, "components": [sr(opened, order, size=[w, h])]},
                         {"name": "GoCanvas", "components": [{"type": "Canvas", "renderMode": "WorldSpace", "size": [w, h],
                                                              "sortingOrder": order + 5}],
                          # Through the door is the lobby: its picture is the house, as in the settings panel.
                          "children": [{"name": "Go", "components": [{"type": "Image", "sprite": "ui/home", "size": [1.1, 1.1]},
                                                                     {"type": "Button"}]}]}]})

    def edge_arrow(self, name, towards_x, y):
        """An arrow at the first view's edge that points the way to something out of view."""
        right = towards_x > self.view_x
        half = VIEW_WIDTH / 2
        self.objects.append({"name": name, "position": [r(self.view_x + (half - 2.9 if right else 0.9 - half)), r(y)],
                             "components": [sr("shared/arrow left", EXIT_ARROW_ORDER, "Default", **({"flipX": True} if right else {})),
                                            {"type": "EdgeHint", "towardsX": r(towards_x), "viewX": r(self.view_x)},
                                            {"type": "LeftArrowEffect"}]})

    def switcher(self, name, off_sprite, on_sprite, x, y, order, sound="click", on_scale=1.0, lights_room=False):
        """A lamp or tap: the off picture with a collider, and the on picture over it while switched on.
        A room's light (`lights_room`) starts on; switched off, the room goes dim, but its glow stays bright."""
        self.switchers.append(f"/{name}")
        if lights_room: self.night_switch = f"/{name}"
        glow = sr(on_sprite, NIGHT_GLOW_ORDER, "Default") if lights_room else sr(on_sprite, order + 1)
        return self.deco(name, off_sprite, x, y, order=order,
                         components=[{"type": "BoxCollider2D"},
                                     {"type": "SwitcherObject", "arrayOfToTurnOn": ["On"], "tappingSound": sound,
                                      **({"isAlreadyOn": True} if lights_room else {})}],
                         children=[{"name": "On", **({} if lights_room else {"active": False}), "components": [glow],
                                    **({"scale": [on_scale, on_scale, 1]} if on_scale != 1 else {})}])

    def state_changer(self, name, sprites, x, y, order, sound="click"):
        """A prop that shows its next picture on every tap."""
        self.changers.append(f"/{name}")
        return self.deco(name, sprites[0], x, y, order=order,
                         components=[{"type": "BoxCollider2D"},
                                     {"type": "StateChangerObject", "isSpriteBased": True,
                                      "arrayOfSpritesToChangeWith": sprites[1:] + sprites[:1], "tappingSound": sound}])

    def generator(self, name, sprite, x, y, order, stock, accepts, drop=(0, 0.6)):
        """A stock that hands out one hidden item per tap, straight under the finger."""
        self.generators.append(f"/{name}")
        kids = [{"name": "HandOutPoint", "position": list(drop)}]
        names = []
        for k, s in enumerate(stock):
            tid, nm = item_template(s)
            nm = f"{name}{nm}{k + 1}"
            names.append(nm)
            kids.append({"template": tid, "name": nm, "position": list(drop),
                         "components": [{"type": "SpriteRenderer", "sortingOrder": order + 2},
                                        self._later_accepts({"type": "Interactable"}, accepts + self._bins(s)),
                                        *self._edible(s, f"/{name}/{nm}")]})
            self.stock_items.append(f"/{name}/{nm}")
        return self.deco(name, sprite, x, y, order=order,
                         components=[{"type": "BoxCollider2D"},
                                     {"type": "ObjectGenerator", "arrayOfObjectsHolding": names, "isObjectToHideAutoAtStart": True,
                                      "instantiationPoint": "HandOutPoint", "isObjectPickWhenClick": True, "tappingSound": "pop"}],
                         children=kids)

    def deco(self, name, sprite, x, y, order=5, components=(), layer=None, children=None, **extra):
        o = {"name": name, "position": [r(x), r(y)], "components": [sr(sprite, order, layer)] + list(components)}
        o.update(extra)
        if children: o["children"] = children
        self.objects.append(o)
        return o

    # ----- items -----
    def item(self, sprite, where=None, accepts=None, name=None, hold=True, extra=None, look=None, components=(), children=()):
        """An item at home on the named area's next free point, or on the floor at x (where = number) or at (x, y).
        `look` adds to its picture's settings; `components` and `children` are added to the item."""
        self.items.append({"sprite": sprite, "where": where, "accepts": accepts, "name": name, "hold": hold, "extra": extra,
                           "look": look or {}, "components": list(components), "children": list(children)})

    def cloth(self, kind, index, x):
        self.items.append({"cloth": kind, "index": index, "where": x})

    # ----- characters -----
    def characters(self, *names):
        self.bar_chars = list(names)

    def _area_paths(self, accepts):
        if accepts is None:
            return [a["path"] for a in self.areas]
        return [a["path"] for a in self.areas if any(a["path"].endswith("/" + k) or a["path"].split("/")[1] == k for k in accepts)]

    def build(self, extra_objects=(), ui_extra=(), saved_extra=()):
        half = self.width / 2
        for comp, accepts in self.pending_accepts:
            comp["arrayOfAreasToCollideWith"] = self._area_paths(accepts) + self._hand_paths()
        objs = []
        objs.append({"name": "Main Camera", "tag": "MainCamera", "position": [self.cam_x, 0, -10],
                     "components": [{"type": "Camera", "orthographicSize": 5}, {"type": "CameraController"}],
                     "children": [self._bar(), SPLASH] + self.camera_children})
        objs.append({"name": "Background", "position": [0, 0],
                     "components": [sr(self.background, 0, "Background")]})
        objs.append({"name": "Floor", "tag": "Ground", "position": [0, FLOOR_Y],
                     "components": [{"type": "BoxCollider2D", "size": [self.width, 2.5], "offset": [0, r(-3.75 - FLOOR_Y)], "isTrigger": True}]})
        objs.append({"name": "GameManager", "components": [
            {"type": "MainScript", "bgTransform": "/Background"},
            {"type": "ItemMover", "interactableLayer": ["InteractableObject"], "isScalingEffectUse": False},
            {"type": "BackButtonScript", "goToSceneName": "0MainScene"}]})
        objs.append({"name": "SoundManager", "components": [
            {"type": "SoundManager", "effectSource": "EffectSource", "loopSource": "LoopSource", "buttonClick": "click"}],
            "children": [{"name": "EffectSource", "components": [{"type": "AudioSource", "playOnAwake": False}]},
                         {"name": "LoopSource", "components": [{"type": "AudioSource", "playOnAwake": False, "loop": True}]}]})
        objs.extend(self.objects)
        objs.extend(extra_objects)
        objs.extend(self._items())
        edibles = self._finish_edibles(self.placed_edibles)
        objs.extend(self._night())
        objs.append(self._saver(list(saved_extra), edibles))
        free = sum(len(a["points"]) for a in self.areas if a["kind"] == "points")
        if OPTIONS.verbose: print(f"{self.name}: {len(self.items)} items, {free} free points")
        objs.append(self._canvas(ui_extra))
        objs.append({"template": "templates/shell/SettingsPanel", "name": "SettingsCanvas"})
        objs.append(PARENT_GATE)
        return {"name": self.name, "objects": objs}

    def _night(self):
        """The night tint over the room's own pictures, shown while the room's light is off."""
        if self.night_switch is None: return []
        return [{"name": "NightTint", "active": False, "position": [0, 0],
                 "components": [sr("builtin/square", NIGHT_TINT_ORDER, "Default", color=NIGHT_COLOR, size=[self.width + 2, 12])]},
                {"name": "Night", "components": [{"type": "RoomDimmer", "lightSwitch": self.night_switch, "nightTint": "/NightTint"}]}]

    def _saver(self, extra, edibles=()):
        """The room's memory: every item and character, and every place that can hold one."""
        chars, holders = [], []
        for i, c in enumerate(self.bar_chars):
            stand = f"/Main Camera/CharacterBar/Stand{i + 1}"
            base = f"{stand}/{c}"
            chars.append(base)
            holders.append(stand)
            for side in ("Left", "Right"):
                hand = f"{base}/SpriteMeshes/{side}Arm_2/{side}Arm_3/{side}Hand"
                holders += [f"{base}/SpriteMeshes/{side}Arm_2/{side}Arm_3", hand, f"{hand}/HoldPoint"]
            holders += [f"{base}/MusicPlace", f"{base}/MusicPlace/InstrumentPoint"]
        for a in self.areas:
            holders.append(a["path"])
            holders += [p[2] for p in a.get("all_points", [])]
        holders += self.generators
        saved = self.saved + self.stock_items + extra + chars
        # A listed object whose parent is not listed would be detached on restore: list every ancestor too.
        listed = set(saved + holders)
        for p in list(saved + holders):
            parts = p.strip("/").split("/")
            for k in range(1, len(parts)):
                anc = "/" + "/".join(parts[:k])
                if anc not in listed:
                    listed.add(anc)
                    holders.append(anc)
        return {"name": "StateSaver", "components": [{"type": "StateSaverAndLoader",
                "arrayOfObjectStateToSave": saved,
                "arrayOfAllObjects": saved + holders,
                "arrayOfGeneratorsObjects": self.generators,
                "arrayOfSwitcherObjects": self.switchers,
                "arrayOfStateChangerObjects": self.changers,
                "arrayOfEdibleObjects": list(edibles),
                "arrayOfInteractableForInitStoringOrder": self.floor,
                # Characters put back on a seat take its pose again.
                "arrayOfPlacingObjectsToRefresh": [a["path"] for a in self.areas if a["kind"] in SEAT_CLIPS]}]}

    def _later_accepts(self, comp, accepts):
        """A stock's items may go where the room has places and hands, also those declared after the stock."""
        self.pending_accepts.append((comp, accepts))
        return comp

    @staticmethod
    def _bins(sprite):
        """Where an eaten food can be thrown away, in the rooms that have a bin."""
        return ["BinInside"] if edible_kind(sprite) == "food" else []

    def _edible(self, sprite, path):
        """A food or drink's `Edible`; its path is filled in once the item's place is known (None)."""
        kind = edible_kind(sprite)
        if kind is None: return []
        comp = {"type": "Edible", "bites": 1 if kind == "drink" else 3, "bitesLeft": 1 if kind == "drink" else 3,
                "isDrink": kind == "drink", "arrayOfBitePictures": bite_pictures(sprite),
                "biteSound": "gulp" if kind == "drink" else "chew", "refillSound": "tap_water", "throwSound": "drop"}
        self.edibles.append([path, comp])
        return [comp]

    def _finish_edibles(self, placed):
        """Paths of the foods and drinks, their bins and refills, once every item has its place."""
        bins = [a["path"] for a in self.areas if a["path"].endswith("/BinInside")]
        furniture = [f"/{o['name']}" for o in self.objects]
        refills = [p for p in self.saved + self.switchers + furniture if p.split("/")[-1] in self.refills]
        for entry in self.edibles:
            path, comp = entry
            if path is None: entry[0] = placed[id(comp)]
            if comp["isDrink"]: comp["arrayOfRefills"] = refills
            elif bins: comp["arrayOfBins"] = bins
        return [p for p, _ in self.edibles]

    def _hand_paths(self):
        out = []
        for i, c in enumerate(self.bar_chars):
            base = f"/Main Camera/CharacterBar/Stand{i + 1}/{c}/SpriteMeshes"
            out += [f"{base}/LeftArm_2/LeftArm_3/LeftHand", f"{base}/RightArm_2/RightArm_3/RightHand"]
        return out

    def _music_paths(self):
        return [f"/Main Camera/CharacterBar/Stand{i + 1}/{c}/MusicPlace" for i, c in enumerate(self.bar_chars)]

    def _items(self):
        used = {}
        out = []
        self.placed_edibles = {}
        for it in self.items:
            if "cloth" in it:
                kind, idx, x = it["cloth"], it["index"], it["where"]
                tpl = {"shirt": ("Shirt", "shirt"), "female": ("FemaleShirt", "female_shirt"),
                       "pent": ("Pent", "pent"), "shoes": ("Shoes", "shoes")}[kind]
                nm = f"Folded{tpl[0]}{idx}"
                sprite = f"characters/{tpl[1]}_{idx}_folded"
                self.saved.append(f"/{nm}"); self.floor.append(f"/{nm}")
                out.append({"template": f"templates/clothes/{tpl[0]}", "name": nm, "position": [r(x), FLOOR_Y],
                            "components": [sr(sprite, height_order(FLOOR_Y)),
                                           {"type": "ClothAttacherObjects", "currentIndexHolding": idx,
                                            "arrayOfAreasToCollideWith": self._area_paths(["Rail"]) if any(a["path"].endswith("Rail") for a in self.areas) else []}]})
                continue
            tid, name = item_template(it["sprite"], it["name"])
            n = used.get(name, 0); used[name] = n + 1
            oname = name if n == 0 else f"{name}{n + 1}"
            accepts = self._area_paths(it["accepts"])
            if it["hold"]: accepts += self._hand_paths()
            if it.get("extra") == "music": accepts += self._music_paths()
            entry = {"template": tid, "name": oname}
            if it.get("extra") == "music" and "MusicInstrument" not in used:
                # The one instrument a character plays: it sounds and shows notes while on a music place.
                used["MusicInstrument"] = 1
                oname = entry["name"] = "MusicInstrument"
                entry["children"] = [
                    {"name": "Sound", "components": [{"type": "AudioSource", "clip": placed_sound(it["sprite"]), "loop": True,
                                                      "playOnAwake": False, "volume": 0.6}]},
                    {"name": "Notes", "position": [0, 0.3], "components": [
                        {"type": "ParticleSystem", "playOnAwake": False, "emissionRate": 3, "startLifetime": 1.5, "startSpeed": 0.8,
                         "startSize": 0.14, "startColor": "#D9486A", "spreadAngle": 40, "sortingOrder": 900}]}]
            where = it["where"]
            accepts += self._area_paths(self._bins(it["sprite"]))
            comps = [{"type": "Interactable", "arrayOfAreasToCollideWith": accepts}]
            comps += self._edible(it["sprite"], None)
            if oname == "MusicInstrument":
                comps.append({"type": "MusicalInstrument", "Music": "Sound", "MusicNotes": "Notes"})
            comps += it.get("components", [])
            if it.get("children"): entry["children"] = entry.get("children", []) + it["children"]
            look = it.get("look", {})
            if isinstance(where, (int, float, tuple)):
                w, h = size(it["sprite"])
                # Spread along the floor's depth, tall things kept clear of the view's bottom edge; or at (x, y).
                x, y = where if isinstance(where, tuple) else (where, max(FLOOR_Y + 0.1 - (len(out) % 3) * 0.35, -4.9 + h / 2))
                entry["position"] = [r(x), r(y)]
                comps.insert(0, {"type": "SpriteRenderer", "sortingOrder": height_order(y), **look})
                entry["components"] = comps
                out.append(entry)
                self.saved.append(f"/{oname}"); self.floor.append(f"/{oname}")
                self._place_edible(comps, f"/{oname}")
            else:
                area = next(a for a in self.areas if a["path"].endswith("/" + where))
                if not area["points"]:
                    entry["position"] = [r(area["x"] + area.setdefault("next_x", -0.6)), r(area["y"] + 0.2)]
                    area["next_x"] += 0.5
                    comps.insert(0, {"type": "SpriteRenderer", "sortingOrder": area["order"], **look})
                    entry["components"] = comps
                    self._area_obj(area)["children"].append(self._to_local(entry, area))
                    self.saved.append(f"{area['path']}/{oname}")
                    self._place_edible(comps, f"{area['path']}/{oname}")
                    continue
                px, py, ppath = area["points"].pop(0)
                comps.insert(0, {"type": "SpriteRenderer", "sortingOrder": area["order"], **look})
                entry["components"] = comps
                entry["position"] = [0, 0]
                self._point_obj(ppath)["children"] = [entry]
                self.saved.append(f"{ppath}/{oname}")
                self._place_edible(comps, f"{ppath}/{oname}")
        return out

    def _place_edible(self, comps, path):
        for c in comps:
            if c["type"] == "Edible": self.placed_edibles[id(c)] = path

    def _find(self, path):
        parts = path.strip("/").split("/")
        level = self.objects
        node = None
        for p in parts:
            node = next(o for o in level if o.get("name") == p)
            level = node.setdefault("children", [])
        return node

    def _point_obj(self, path): return self._find(path)

    def _area_obj(self, area): return self._find(area["path"])

    def _to_local(self, entry, area):
        fx, fy = area["x"], area["y"]
        obj = self._find("/" + area["path"].strip("/").split("/")[0])
        ox, oy = obj["position"]
        ax, ay = self._find(area["path"])["position"]
        x, y = entry["position"]
        entry["position"] = [r(x - ox - ax), r(y - oy - ay)]
        return entry

    def _bar(self):
        bw, bh = size("ui/bar")
        stands = []
        n = max(1, len(self.bar_chars))
        span = BAR_STEP * n
        # Wider than the view, so that the child scrolls the bar to reach every character.
        width = max(VIEW_WIDTH, span + 1.5)
        for i, c in enumerate(self.bar_chars):
            x = -span / 2 + span * (i + 0.5) / n
            stands.append({"name": f"Stand{i + 1}", "position": [r(x), r(-bh / 2 + 0.15)],
                           "children": [{"template": f"templates/characters/{c}", "position": [0, 0],
                                         "components": [{"type": "CharacterManager", "arrayOfAreasToCollideWith": self._area_paths(self.seats)}]}]})
        return {"name": "CharacterBar", "position": [0, r(-5 - bh / 2), 10],
                "components": [sr("ui/bar", 0, "Character_Layer", drawMode="Sliced", size=[r(width), bh]),
                               {"type": "CharacterBarController", "isScrollingOff": False, "isAutoGetStandingPoints": True,
                                "CharacterScalingUpFactor": 0.6, "characterPanelTransform": "/Canvas/CharacterButton",
                                "ButtonYPositionWithHiddenPanel": BAR_BUTTON[1], "ButtonYPositionWithShowingPanel": BAR_BUTTON[1]}],
                "children": stands}

    def _canvas(self, ui_extra=()):
        return {"name": "Canvas", "components": [{"type": "Canvas"}], "children": list(ui_extra) + [
            # In the screen's lower left corner, clear of the floor's front, where it stays while the bar moves.
            {"name": "CharacterButton", "position": list(BAR_BUTTON),
             "components": [{"type": "Image", "sprite": "ui/bar_button up", "size": [166, 106], "anchor": [0, 0]}, {"type": "Button"},
                            {"type": "BarButtonArrow", "openSprite": "ui/bar_button up", "closeSprite": "ui/bar_button"}]}]
}


# The room's opening and closing fade, over everything in the view.
SPLASH = {"name": "Splash", "position": [0, 0, 10],
          "components": [sr("builtin/square", 32000, "Drag_Layer", color="#5A3B2E", size=[40, 14]),
                         {"type": "Animator", "clips": ["rooms/SplashOpen", "rooms/SplashClose"]},
                         {"type": "SplashController", "openingAnimation": "rooms/SplashOpen", "closingAnimation": "rooms/SplashClose"}]}


def write_splash_clips():
    for name, keys in [("SplashOpen", [(0, 1), (0.6, 0)]), ("SplashClose", [(0, 0), (1.2, 1)])]:
        clip = {"name": name, "length": keys[-1][0], "loop": False,
                "curves": [{"path": "", "property": "colorA", "keys": [{"time": t, "value": v} for t, v in keys]}]}
        write_clip(f"animations/rooms/{name}.json", clip)


PARENT_GATE = {"template": "templates/shell/ParentGate", "name": "ParentGate"}


def settings_canvas(options, extra=()):
    """Settings: four option buttons, their four open-position markers, the panel button last.
    Options are (name, sprite, target, method, argument); `extra` objects go over the rest."""
    panel = "/SettingsCanvas/SettingsPanel"
    def btn(name, sprite, target, method, arg):
        click = {"target": target or panel, "method": method}
        if arg is not None: click["argument"] = arg
        return {"name": name, "active": False,
                "components": [{"type": "Image", "sprite": sprite, "size": [100, 100]},
                               {"type": "Button", "interactable": False, "onClick": [click]}]}
    return {"name": "SettingsCanvas", "components": [{"type": "Canvas", "sortingOrder": 10}], "children": [
        {"name": "MaskingImage", "active": False,
         "components": [{"type": "Image", "color": [0, 0, 0, 0.35], "size": [4000, 1200]},
                        {"type": "Button", "onClick": [{"target": panel, "method": "ClikMaskingImager", "argument": panel}]}]},
        # Held to the screen's top right corner whatever the screen's shape.
        {"name": "SettingsPanel", "position": [-100, -100],
         "components": [{"type": "Image", "color": [1, 1, 1, 0], "size": [0, 0], "anchor": [1, 1], "raycastTarget": False},
                        {"type": "SoundController", "soundButton": "SoundButton", "soundButton1": "MusicButton",
                         "maskingImage": "/SettingsCanvas/MaskingImage",
                         "soundOnSp": "ui/sound on", "soundOffSp": "ui/sound off", "musicOnSp": "ui/music on", "musicOffSp": "ui/music off",
                         "crossSp": "ui/close", "settingsSp": "ui/Settings"}],
         "children": [btn(*o) for o in options] + [
             {"name": "Marker2", "position": [0, -570]},
             {"name": "Marker1", "position": [0, -380]},
             {"name": "Marker0", "position": [0, -190]},
             {"name": "Marker3", "position": [0, -760]},
             {"name": "PanelButton", "components": [{"type": "Image", "sprite": "ui/Settings", "size": [126, 127]},
                                                    {"type": "Button", "onClick": [{"target": panel, "method": "showSettingsPanel"}]}]}]}]
        + list(extra)}


# Beside the open settings panel of a room, for grown-ups: the room forgets how it was left.
FRESH_ROOM = {"name": "FreshRoom", "components": [{"type": "FreshRoom", "button": "Button", "maskingImage": "/SettingsCanvas/MaskingImage"}],
              "children": [{"name": "Button", "active": False, "position": [-290, -100],
                            "components": [{"type": "Image", "sprite": "ui/fresh room", "size": [126, 127], "anchor": [1, 1]},
                                           {"type": "Button", "onClick": [{"target": "/SettingsCanvas/FreshRoom", "method": "AskForFreshRoom"}]}]}]}


def _text(name, value, size, pos, font):
    return {"name": name, "position": pos, "components": [{"type": "Text", "value": value, "size": size, "fontSize": font}]}


# Left of the open settings panel, for grown-ups: the settings at a glance and the full-screen switch (behind the gate).
GROWN_UPS = {"name": "GrownUps", "components": [{"type": "GrownUpSettings", "box": "Box", "maskingImage": "/SettingsCanvas/MaskingImage",
                                                 "summary": "Box/Summary", "fullScreenLabel": "Box/FullScreen/Label"}],
             "children": [{"name": "Box", "active": False, "position": [-640, -320],
                           "components": [{"type": "Image", "sprite": "ui/panel", "size": [560, 370], "anchor": [1, 1]}],
                           "children": [_text("Title", "For grown-ups", [520, 50], [0, 150], 32),
                                        _text("Summary", "", [520, 210], [0, 25], 26),
                                        {"name": "FullScreen", "position": [-180, -125],
                                         "components": [{"type": "Image", "sprite": "ui/fullscreen", "size": [90, 90]},
                                                        {"type": "Button", "onClick": [{"target": "/SettingsCanvas/GrownUps", "method": "ToggleFullScreen"}]}],
                                         "children": [_text("Label", "", [290, 50], [195, 0], 26)]}]}]}

# One picture, one place, in every panel and on every door: the house is the lobby, the menu screen the main menu,
# the star the store page, the shield the privacy panel, the play button the first step into the house. No panel
# leads to the scene it is in.
HOUSE = ("HomeButton", "ui/home", None, "HomeBtn", "0MainScene")
MENU = ("MenuButton", "ui/menu", None, "HomeBtn", "MainMenu")

# Beside the open settings panel, for grown-ups: said only while the data folder cannot keep the game's files.
SAVING_NOTICE = {"name": "SavingNotice", "components": [{"type": "SavingNotice", "notice": "Notice", "maskingImage": "/SettingsCanvas/MaskingImage"}],
                 "children": [{"name": "Notice", "active": False, "position": [-900, -65],
                               "components": [{"type": "Image", "color": [1, 1, 1, 0.9], "size": [700, 90], "anchor": [1, 1]}],
                               "children": [_text("Text", "Saving is off: the game's data folder cannot be written.\nPlay goes on, but rooms are not kept.",
                                                  [680, 84], [0, 0], 26)]}]}


def scan_options(x):
    """Beside the open settings panel, for grown-ups: the scanning options, behind the parent gate."""
    me = "/SettingsCanvas/ScanOptions"
    def label(name, y, value=""):
        return {"name": name, "position": [0, y], "components": [{"type": "Text", "value": value, "size": [900, 80], "fontSize": 40}]}
    def row(name, y, method, sprite="ui/option wide", size=(960, 100), x=0, children=()):
        return {"name": name, "position": [x, y], "components": [{"type": "Image", "sprite": sprite, "size": list(size)},
                                                               {"type": "Button", "onClick": [{"target": me, "method": method}]}],
                "children": list(children)}
    def word(value):
        return {"name": "Label", "components": [{"type": "Text", "value": value, "size": [200, 80], "fontSize": 40}]}
    panel = {"name": "Panel", "active": False, "children": [
        {"name": "Blocker", "components": [{"type": "Image", "color": [0.15, 0.1, 0.08, 0.7], "size": [4000, 1200]}]},
        {"name": "Box", "components": [{"type": "Image", "sprite": "ui/panel", "size": [1280, 820]}], "children": [
            {"name": "Title", "position": [0, 320], "components": [{"type": "Text", "value": "Playing without a finger", "size": [1000, 90], "fontSize": 56}]},
            row("Scanning", 180, "ToggleScanning", children=[label("Label", 0)]),
            label("Step", 40),
            row("Slower", 40, "Slower", "ui/option", (220, 100), -440, [word("Slower")]),
            row("Faster", 40, "Faster", "ui/option", (220, 100), 440, [word("Faster")]),
            row("Mode", -100, "ToggleMode", children=[label("Label", 0)]),
            row("Tick", -240, "ToggleTick", children=[label("Label", 0)]),
            {"name": "Close", "position": [580, 350], "components": [{"type": "Image", "sprite": "ui/close", "size": [110, 110]},
                                                                   {"type": "Button", "onClick": [{"target": me, "method": "Close"}]}]}]}]}
    return {"name": "ScanOptions", "components": [{"type": "ScanOptions", "button": "Button", "maskingImage": "/SettingsCanvas/MaskingImage",
                                                   "panel": "Panel", "scanningLabel": "Panel/Box/Scanning/Label", "stepLabel": "Panel/Box/Step",
                                                   "modeLabel": "Panel/Box/Mode/Label", "tickLabel": "Panel/Box/Tick/Label"}],
            "children": [{"name": "Button", "active": False, "position": [x, -100],
                          "components": [{"type": "Image", "sprite": "ui/scan options", "size": [126, 127], "anchor": [1, 1]},
                                         {"type": "Button", "onClick": [{"target": me, "method": "AskForOptions"}]}]}, panel]}


def write_settings_templates():
    toggles = [("SoundButton", "ui/sound on", None, "SoundOnOff", None), ("MusicButton", "ui/music on", None, "BGSoundOnOff", None)]
    write("templates/shell/SettingsPanel.json", settings_canvas(toggles + [HOUSE, MENU], [FRESH_ROOM, GROWN_UPS, SAVING_NOTICE, scan_options(-450)]))
    write("templates/shell/LobbySettingsPanel.json", settings_canvas(toggles + [
        MENU, ("RateButton", "ui/rate", "/Lobby", "RateBtn", None)], [GROWN_UPS, SAVING_NOTICE, scan_options(-290)]))
    write("templates/shell/MenuSettingsPanel.json", settings_canvas(toggles + [
        ("RateButton", "ui/rate", "/Menu", "RateBtn", None), ("PrivacyButton", "ui/privacy", "/Menu", "ShowPrivacy", None)], [GROWN_UPS, SAVING_NOTICE, scan_options(-290)]))


def write_item_templates():
    write_settings_templates()
    write_splash_clips()
    for tid, t in ITEM_TEMPLATES.items():
        write(tid + ".json", t)
