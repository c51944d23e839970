"""Writes the scenes of the house (play room, lobby, the six rooms) and their templates.

    python3 tools/scenegen/scenes.py [--out DIR] [--cam-x X] [--verbose] [SCENE ...]

--out DIR writes into DIR instead of the repository's content folder (the art is always read from
content/art); --cam-x X starts the room cameras at that x, for screenshots of a room's ends; --verbose
prints the free places of each room. Named scenes limit the scenes written; templates and clips are
always written.
"""
import argparse

import characters as figures
import shell
from common import OPTIONS, height_order, r, size, sr, write
from minigames import bedroom as bedroom_games
from minigames import garden, laundry
from minigames import groundfloor as groundfloor_games
from minigames import kidsroom as kidsroom_games
from minigames.pool import pool_game
from minigames.washroom import washroom_games
import surprises
from room import ITEM_TEMPLATES, PARENT_GATE, STAND_Y, Room, write_item_templates
from surprise_art import write_art as write_surprise_art

def playroom():
    R = Room("PlayRoom", "playroom/background")
    R.deco("Rug", "playroom/rug", 0.5, -3.9, order=1)
    R.furniture("Table", "playroom/table", -6, areas=[("TableTop", 1.32, 0.9, 4, "points")])
    R.furniture("Chair", "playroom/chair", -3.6, bottom=-3.2, areas=[("Seat", 0.9, 0.8, 1, "seat")])
    R.furniture("Sofa", "playroom/sofa", 4.5, bottom=-2.9, areas=[("SofaSeat", 0.85, 0.55, 2, "seat", -0.3), ("SofaCushion", 0.85, 0.22, 1, "points", 1.25)])
    R.furniture("Shelf", "playroom/shelf", 0.3, bottom=0.9, areas=[("ShelfTop", 0.72, 0.9, 4, "points")])
    R.furniture("Shelf2", "playroom/shelf", 4.5, bottom=1.4, areas=[("Shelf2Top", 0.72, 0.9, 3, "points")])
    R.furniture("ToyBox", "playroom/toybox", 9.5, bottom=-3.3, areas=[("ToyBoxInside", 1.2, 0.8, 0, "none")])
    R.furniture("Cupboard", "playroom/cupboard close", -11, areas=[("CupboardTidy", 2.68, 0.8, 1, "reset")],
                locker="playroom/cupboard open", door=(0.73, 1.0), inside=[("CupboardUpper", 1.28, 0.3, 2, "points"), ("CupboardLower", 0.35, 0.3, 2, "points")])
    R.switcher("Lamp", "playroom/off", "playroom/on", -8.7, -1.6, order=height_order(STAND_Y))
    toys = ["ShelfTop", "Shelf2Top", "ToyBoxInside", "TableTop", "CupboardUpper", "CupboardLower"]
    R.item("shared/toy car", "CupboardLower", toys)
    R.item("shared/book", "CupboardUpper", toys)
    R.item("shared/cup", "TableTop", ["TableTop", "ShelfTop", "Shelf2Top", "CupboardTidy"])
    R.item("shared/plate", "TableTop", ["TableTop", "ShelfTop", "Shelf2Top", "CupboardTidy"])
    R.item("shared/apple", "TableTop", ["TableTop", "ShelfTop", "CupboardTidy"])
    R.item("shared/book", "ShelfTop", ["ShelfTop", "Shelf2Top", "TableTop", "SofaCushion", "CupboardTidy"])
    R.item("shared/clock", "ShelfTop", ["ShelfTop", "Shelf2Top", "TableTop"])
    R.item("shared/flower vase", "Shelf2Top", ["ShelfTop", "Shelf2Top", "TableTop"], hold=False)
    R.item("shared/teddy", "SofaCushion", toys + ["SofaCushion", "CupboardTidy"])
    R.item("shared/ball", 1.5, toys + ["CupboardTidy"])
    R.item("shared/blocks", "ToyBoxInside", toys + ["CupboardTidy"])
    R.item("shared/toy car", 3.0, toys + ["CupboardTidy"])
    R.item("shared/duck", "ToyBoxInside", toys + ["CupboardTidy"])
    R.item("shared/drum", -1.5, toys + ["CupboardTidy"], extra="music")
    R.item("shared/banana", "TableTop", ["TableTop", "ShelfTop", "CupboardTidy"])
    R.cloth("shirt", 3, -8.5)
    R.cloth("female", 2, -7.8)
    R.cloth("pent", 4, 7.0)
    R.cloth("shoes", 1, 7.8)
    R.seats = ["Seat", "SofaSeat"]
    R.characters("MaleChar1", "FemaleChar1", "MaleChar3", "FemaleChar3", "MaleChar4", "FemaleChar4", "MaleChar5", "FemaleChar5")
    # A kite tied by its string to a hook on the wall; it goes into the toy box or the shelves.
    kite_hook = {"name": "KiteHook", "position": [9.3, 2.6]}
    write("templates/threads/KiteString.json", {
        "name": "KiteString", "components": [{"type": "LineRenderer", "sortingOrder": 500},
                                             {"type": "ThreadRenderer", "arrayOfThreadPoints": ["Start", "End"]}],
        "children": [{"name": "Start"}, {"name": "End"}]})
    kite = {"template": "templates/items/KiteOnString", "name": "Kite", "position": [8.6, 1.2],
            "components": [sr("shared/kite", 450),
                           {"type": "AttacherObjects", "arrayOfAreasToCollideWith": ["/Shelf2/Shelf2Top", "/ToyBox/ToyBoxInside"],
                            "startingStaticPoint": "/KiteHook", "endingMovingPoint": "StringEnd", "threadTemplate": "templates/threads/KiteString",
                            "threadColor": "#5A3B2E", "threadWidth": 0.03}],
            "children": [{"name": "StringEnd", "position": [0, -0.55]}]}
    ITEM_TEMPLATES["templates/items/KiteOnString"] = {"name": "Kite", "layer": "InteractableObject",
                                                      "components": [sr("shared/kite"), {"type": "BoxCollider2D"},
                                                                     {"type": "AttacherObjects", "tappingSound": "pop",
                                                                      "arrayOfObjectPlacedSounds": ["place_soft"]}]}
    R.exit_door(11.95, -0.62, 2.2, 3.8, opened="playroom/door open")
    return R.build(extra_objects=[kite_hook, kite])




# Where the ground floor's view starts: the kitchen from the fridge to the table, the living room from the sofa to its door.
KITCHEN_VIEW, LIVING_VIEW = -16.9, 16.3

FOOD = ["CabinetTop", "CabinetShelf", "StoveTop", "SinkTop", "KitchenTable", "FridgeShelf", "FridgeInside1", "FridgeInside2", "FridgeInside3"]
LIVING = ["CoffeeTable", "PianoTop", "Mantel", "BookcaseTop", "BookcaseMiddle", "SofaCushion", "ArmchairCushion"]

def groundfloor():
    R = Room("GroundFloor", "kitchen/background", width=54)
    # Kitchen, left half.
    R.furniture("Fridge", "kitchen/fridge close", -22.5, areas=[("FridgeShelf", 3.32, 0.7, 2, "points")],
                locker="kitchen/fridge open", door=(0.63, 1.0), inside=[("FridgeInside1", 2.29, 0.45, 2, "points", -0.5),
                                                      ("FridgeInside2", 1.45, 0.45, 2, "points", -0.5),
                                                      ("FridgeInside3", 0.73, 0.45, 2, "points", -0.5)])
    R.furniture("Cabinet", "kitchen/cabinet", -18.6, areas=[("CabinetTop", 1.56, 0.62, 3, "points", -0.4)],
                locker="kitchen/cabinet open", door=(0.0, 0.12))
    R.generator("FruitBowl", "shared/bowl", -17.65, -3.0 + 1.56 + 0.18, height_order(STAND_Y) + 1,
                ["shared/apple", "shared/banana", "shared/pear", "kitchen/orange"], FOOD, drop=(0, 0.35))
    R.furniture("Stove", "kitchen/stove", -15.8, areas=[("StoveTop", 2.03, 0.8, 2, "points")])
    R.furniture("Sink", "kitchen/sink", -13.2, areas=[("SinkTop", 1.72, 0.9, 3, "points")])
    R.switcher("Tap", "kitchen/tap_off", "kitchen/tap_on", -13.2, -0.35, order=height_order(STAND_Y) + 2, sound="tap_water")
    R.furniture("Bin", "shared/bin", -11.5, areas=[("BinInside", 0.9, 0.8, 0, "none")])
    R.refills = ["Tap", "Jug", "Milk", "Teapot"]
    R.furniture("KitchenTableFurniture", "kitchen/table", -7.5, bottom=-3.2, areas=[("KitchenTable", 1.32, 0.9, 5, "points")])
    R.furniture("KitchenChair1", "kitchen/chair", -10.0, bottom=-3.1, areas=[("Chair1Seat", 0.95, 0.8, 1, "seat")])
    R.furniture("KitchenChair2", "kitchen/chair", -5.0, bottom=-3.1, areas=[("Chair2Seat", 0.95, 0.8, 1, "seat")], flip=True)
    # Living room, right half.
    R.deco("BigPlant", "livingroom/big plant", 0.4, STAND_Y + 1.0, order=height_order(STAND_Y))
    R.furniture("Piano", "livingroom/piano", 5.0, areas=[("PianoTop", 2.76, 0.7, 2, "points")])
    R.furniture("Sofa", "livingroom/sofa", 9.2, bottom=-2.9, areas=[("SofaSeat", 0.95, 0.55, 2, "seat", -0.3), ("SofaCushion", 0.95, 0.22, 1, "points", 1.25)])
    R.furniture("CoffeeTableFurniture", "livingroom/coffee table", 9.2, bottom=-4.4, areas=[("CoffeeTable", 0.84, 0.9, 3, "points")])
    R.furniture("Armchair", "livingroom/armchair", 13.0, bottom=-3.0, areas=[("ArmchairSeat", 0.9, 0.7, 1, "seat"), ("ArmchairCushion", 0.9, 0.25, 1, "points", 0.62)])
    R.switcher("Lamp", "livingroom/lamp off", "livingroom/lamp on", 14.8, STAND_Y + 1.41, order=height_order(STAND_Y))
    R.furniture("TvStand", "livingroom/tv stand", 17.2)
    R.state_changer("Tv", ["livingroom/tv_off", "livingroom/tv_1", "livingroom/tv_2", "livingroom/tv_3"], 17.2, STAND_Y + 1.18 + 0.94,
                    order=height_order(STAND_Y) + 1, sound="tv_on")
    fire = {"name": "Fire", "position": [0, -0.45], "components": [sr("shared/fire", height_order(STAND_Y) + 1), {"type": "FireAnim"}]}
    R.furniture("Fireplace", "livingroom/fireplace", 21.0, areas=[("Mantel", 2.22, 0.9, 3, "points")], children=[fire])
    R.furniture("Bookcase", "livingroom/bookcase", 2.2, areas=[("BookcaseTop", 3.0, 0.8, 2, "points"), ("BookcaseMiddle", 1.55, 0.8, 2, "points")])
    for s, where in [("kitchen/bread", "CabinetTop"), ("kitchen/toaster", "CabinetTop"), ("kitchen/cookie jar", "CabinetTop"), 
                     ("kitchen/pot", "StoveTop"), ("kitchen/kettle", "StoveTop"), ("kitchen/sponge", "SinkTop"), ("kitchen/glass", "SinkTop"),
                     ("kitchen/milk", "FridgeShelf"), ("kitchen/jug", "FridgeShelf"),
                     ("shared/plate", "KitchenTable"), ("shared/cup", "KitchenTable"), ("kitchen/watermelon", "KitchenTable"), ("shared/bowl", "KitchenTable"), ("shared/teapot", "KitchenTable"),
                     ("kitchen/cheese", "FridgeInside1"), ("kitchen/ice cream", "FridgeInside1"), ("kitchen/egg", "FridgeInside2"), ("kitchen/fish", "FridgeInside3"), ("kitchen/tomato", -17.0), ("kitchen/carrot", -11.8), ("kitchen/honey jar", -8.8), ("kitchen/orange", -2.4),
                     ("kitchen/pan", -15.6), ("kitchen/cupcake", -3.5), ("kitchen/salt", -12.6)]:
        R.item(s, where, FOOD)
    for s, where in [("livingroom/photo", "Mantel"), ("shared/clock", "Mantel"), ("shared/flower vase", "BookcaseTop"), ("shared/book", "BookcaseMiddle"),
                     ("livingroom/telephone", "CoffeeTable"), ("livingroom/remote", "CoffeeTable"), ("livingroom/magazine", "CoffeeTable"),
                     ("livingroom/cushion", "SofaCushion"), ("livingroom/cushion pink", "ArmchairCushion"), ("shared/newspaper", 11.0), ("shared/plant", "PianoTop")]:
        R.item(s, where, LIVING)
    R.item("livingroom/guitar", 7.0, LIVING, extra="music")
    R.seats = ["Chair1Seat", "Chair2Seat", "SofaSeat", "ArmchairSeat"]
    R.characters("MaleChar1", "FemaleChar1", "MaleChar2", "FemaleChar2", "MaleChar6", "FemaleChar6", "MaleChar4", "FemaleChar3")
    R.exit_door(24.95, -0.62, 2.3, 3.8, opened="livingroom/door open")
    surprises.add(R)
    groundfloor_games.add(R)
    return R.build()

SCENES = [playroom, groundfloor]


def lobby():
    house_scale = 0.9
    objs = [
        {"name": "Main Camera", "tag": "MainCamera", "position": [0, 0, -10], "components": [{"type": "Camera", "orthographicSize": 5}]},
        {"name": "Background", "components": [sr("lobby/background", 0, "Background")]},
        {"name": "House", "position": [0, -0.4], "scale": [house_scale, house_scale, 1], "components": [sr("lobby/house", 10)]},
        {"name": "YardTree", "position": [-6.9, -2.2], "components": [sr("outdoor/tree", 20)]},
        {"name": "Cloud1", "position": [-6, 3.6], "components": [sr("outdoor/cloud_1", 2, "Background"),
                                                              {"type": "Clouds", "InitialPos": [-12, 3.6, 0], "Pos": [12, 3.6, 0], "speed": 70}]},
        {"name": "Cloud2", "position": [5, 4.2], "components": [sr("outdoor/cloud_2", 2, "Background"),
                                                             {"type": "Clouds", "InitialPos": [-12, 4.2, 0], "Pos": [12, 4.2, 0], "speed": 90}]},
        {"name": "Lobby", "components": [{"type": "Lobby"}]},
        {"name": "SoundManager", "components": [{"type": "SoundManager", "effectSource": "EffectSource", "loopSource": "LoopSource", "buttonClick": "click"}],
         "children": [{"name": "EffectSource", "components": [{"type": "AudioSource", "playOnAwake": False}]},
                      {"name": "LoopSource", "components": [{"type": "AudioSource", "playOnAwake": False, "loop": True}]}]},
    ]
    doors = []
    for i, (room, x, y, w, h) in enumerate(LOBBY_DOORS):
        view = LOBBY_VIEWS.get((room, x))
        clicks = ([{"target": "/Lobby", "method": "ShowRoomAt", "argument": view}] if view is not None else []) + \
                 [{"target": "/Lobby", "method": "NextScene", "argument": room}]
        doors.append({"name": f"{room}Door{i + 1}", "position": [x, y],
                      "components": [{"type": "Image", "color": [1, 1, 1, 0], "size": [w, h]}, {"type": "Button", "onClick": clicks}]})
    objs.append({"name": "Canvas", "components": [{"type": "Canvas"}], "children": doors})
    objs.append(lobby_stickers())
    objs.append(surprises.book())
    objs.append({"template": "templates/shell/LobbySettingsPanel", "name": "SettingsCanvas"})
    objs.append(PARENT_GATE)
    return {"name": "0MainScene", "objects": objs}

# Room openings over the house picture, in UI units from the screen centre: room, x, y, width, height.
LOBBY_DOORS = [("Bedroom", -282, 107, 253, 232), ("KidsRoom", 0, 107, 253, 232), ("Washroom", 282, 107, 253, 232),
               ("GroundFloor", -224, -200, 369, 224), ("GroundFloor", 223, -200, 369, 224), ("PlayRoom", 0, 332, 110, 110),
               ("Basement", 0, -441, 253, 148), ("OutDoor", -745, -238, 292, 419)]
# The ground floor's two windows open it where they look in: the kitchen on the left, the living room on the right.
LOBBY_VIEWS = {("GroundFloor", -224): KITCHEN_VIEW, ("GroundFloor", 223): LIVING_VIEW}
SCENES.append(lobby)

# Each lobby opening's games, with the picture on its sticker: the names are the games' lasting keys
# ("Sticker" + name) in the preferences, written by the game when it is first finished.
LOBBY_STICKERS = {
    ("Bedroom", -282): [("Dust", "shared/vacuum cleaner"), ("TeddyBearRepair", "shared/teddy"), ("PhotoFrame", "bedroom/photo frame")],
    ("KidsRoom", 0): [("Lamp", "kidsroom/lamp on"), ("SofaRepair", "shared/needle"), ("Cleaning", "shared/water spray bottle")],
    ("Washroom", 282): [("MirrorCleaning", "washroom/mirror"), ("ToiletCleaning", "washroom/toilet")],
    ("GroundFloor", -224): [("KitchenCleaning", "kitchen/cleaning offer"), ("Germs", "shared/germ_green")],
    ("GroundFloor", 223): [("LivingRoomDust", "shared/dust remover")],
    ("Basement", 0): [("Laundry", "bedroom/sock")],
    ("OutDoor", -745): [("Pool", "outdoor/boat"), ("Garden", "outdoor/FlowerYellow")],
}
STICKER = 64        # a sticker's width in UI units
STICKER_ICON = 42   # the largest side of its picture


def lobby_stickers():
    """Stickers in a row along the top of each room's opening, each hidden until its game has been
    finished once. They take no presses, so a tap on a sticker opens the room behind it."""
    kids = []
    for room, x, y, w, h in LOBBY_DOORS:
        for i, (game, icon) in enumerate(LOBBY_STICKERS.get((room, x), [])):
            iw, ih = size(icon)
            k = STICKER_ICON / max(iw, ih)
            kids.append({"name": f"Sticker{game}", "position": [r(x - w / 2 + 14 + STICKER / 2 + i * (STICKER + 6)), r(y + h / 2 - 14 - STICKER / 2)],
                         "components": [{"type": "Image", "sprite": "lobby/sticker", "size": [STICKER, STICKER], "raycastTarget": False},
                                        {"type": "LobbySticker", "game": game}],
                         "children": [{"name": "Picture", "components": [
                             {"type": "Image", "sprite": icon, "size": [r(iw * k), r(ih * k)], "raycastTarget": False}]}]})
    return {"name": "StickerCanvas", "components": [{"type": "Canvas"}], "children": kids}



def items(R, specs, accepts, **kw):
    for s, where in specs:
        R.item(s, where, accepts, **kw)


def bedroom():
    R = Room("Bedroom", "bedroom/background")
    R.furniture("Nightstand", "bedroom/nightstand", -8.6, areas=[("NightstandTop", 1.52, 0.8, 3, "points")])
    R.switcher("BedLamp", "bedroom/lamp off", "bedroom/lamp on", -8.9 + 0.9, STAND_Y + 1.52 + 0.8, order=height_order(STAND_Y) + 3, lights_room=True)
    R.furniture("Bed", "bedroom/bed", -4.6, bottom=-3.1, areas=[("BedSeat", 0.95, 0.85, 1, "lie"), ("BedTop", 0.95, 0.36, 2, "points", -0.95)])
    R.deco("PhotoFrame", "bedroom/photo frame", -4.6, 1.3, order=5)
    R.furniture("DressingTable", "bedroom/dressing table", 1.6, areas=[("DressingTableTop", 1.2, 0.8, 4, "points")])
    R.furniture("Shelf", "playroom/shelf", 5.2, bottom=0.8, areas=[("ShelfTop", 0.72, 0.9, 3, "points")])
    R.furniture("Wardrobe", "bedroom/wardrobe close", 9.6, areas=[("WardrobeTop", 3.08, 0.8, 2, "points")],
                locker="bedroom/wardrobe open", door=(0.74, 1.0), inside=[("Rail", 1.6, 0.35, 3, "points"), ("WardrobeShelf", 0.97, 0.35, 2, "points")])
    R.deco("Rug", "playroom/rug", -1.5, -4.1, order=1)
    places = ["NightstandTop", "BedTop", "DressingTableTop", "ShelfTop", "WardrobeTop", "WardrobeShelf"]
    R.item("bedroom/slippers", "WardrobeShelf", places)
    items(R, [("bedroom/glasses", "NightstandTop"), ("shared/clock", "NightstandTop"), ("bedroom/pillow", "BedTop"), ("bedroom/blanket", "WardrobeShelf"),
              ("bedroom/pillow", "BedTop"), ("bedroom/perfume", "DressingTableTop"), ("bedroom/jewellery box", "DressingTableTop"),
              ("bedroom/hairbrush", "DressingTableTop"), ("shared/book", "ShelfTop"), ("shared/flower vase", "ShelfTop"), ("shared/plant", "ShelfTop"),
              ("shared/cup", -6.8), ("bedroom/slippers", -2.0), ("bedroom/sock", 0.2), ("bedroom/sock", 3.6),
              ("shared/newspaper", -9.6), ("shared/ball", 5.6), ("shared/duck", 6.6), ("shared/apple", -0.8)], places)
    R.item("bedroom/hanger", "Rail", places + ["Rail"])
    R.item("shared/teddy", "DressingTableTop", places, name="TeddyBear")
    R.cloth("shirt", 1, -11.0)
    R.cloth("female", 5, -1.0)
    R.cloth("pent", 2, 2.8)
    R.cloth("shoes", 3, 7.4)
    R.seats = ["BedSeat"]
    R.characters("FemaleChar1", "MaleChar1", "FemaleChar6", "MaleChar6", "FemaleChar5", "MaleChar5", "FemaleChar2", "MaleChar2")
    R.exit_door(11.95, -0.62, 2.2, 3.8, opened="bedroom/door open")
    surprises.add(R)
    return bedroom_games.build(R, "/DressingTable/DressingTableTop/P4/TeddyBear")


def kidsroom():
    R = Room("KidsRoom", "kidsroom/background")
    R.furniture("BunkBed", "kidsroom/bunk bed", -9.2, bottom=-3.1, areas=[("LowerBunkSeat", 0.9, 0.8, 2, "seat"), ("UpperBunk", 2.35, 0.8, 4, "points")])
    R.furniture("Desk", "kidsroom/desk", -4.4, areas=[("DeskTop", 1.42, 0.9, 4, "points")])
    # Broken until its wires are joined.
    R.state_changer("DeskLamp", ["kidsroom/lamp broken"] * 2, -3.6, STAND_Y + 1.42 + 0.91, order=height_order(STAND_Y) + 2)
    R.deco("Window", "kidsroom/window", 1.2, 1.0, order=2)
    R.state_changer("Curtain", ["kidsroom/curtainOpen", "kidsroom/curtainClose"], 1.2, 1.3, order=4, sound="whoosh")
    R.furniture("ToyShelf", "kidsroom/toy shelf", 1.2, areas=[("ToyShelfTop", 2.06, 0.9, 4, "points"), ("ToyShelfMiddle", 1.05, 0.8, 4, "points")])
    R.furniture("Sofa", "kidsroom/sofa", 5.8, bottom=-2.9, areas=[("SofaSeatLeft", 0.85, 0.3, 1, "seat", -0.67), ("SofaSeatRight", 0.85, 0.3, 1, "seat", 0.17),
                                                                ("SofaCushion", 0.85, 0.2, 1, "points", 0.95)])
    R.furniture("RockingHorse", "kidsroom/rocking horse", 9.2, bottom=-3.3, areas=[("HorseSaddle", 1.3, 0.4, 1, "seat")])
    R.furniture("ToyBox", "playroom/toybox", -1.6, bottom=-3.5, areas=[("ToyBoxInside", 1.2, 0.8, 0, "none")])
    places = ["UpperBunk", "DeskTop", "ToyShelfTop", "ToyShelfMiddle", "SofaCushion", "ToyBoxInside"]
    items(R, [("kidsroom/bunny", "UpperBunk"), ("shared/teddy", "UpperBunk"), ("kidsroom/doll", "UpperBunk"),
              ("kidsroom/crayons", "DeskTop"), ("kidsroom/paint box", "DeskTop"), ("shared/book", "DeskTop"),
              ("kidsroom/robot", "ToyShelfTop"), ("kidsroom/rocket", "ToyShelfTop"), ("kidsroom/ring tower", "ToyShelfTop"),
              ("kidsroom/dinosaur", "ToyShelfMiddle"), ("kidsroom/spinning top", "ToyShelfMiddle"), ("kidsroom/yoyo", "ToyShelfMiddle"),
              ("kidsroom/toy plane", "SofaCushion"), ("shared/duck", "ToyBoxInside"), ("shared/blocks", "ToyBoxInside"),
              ("kidsroom/train", -6.6), ("shared/ball", 3.6), ("shared/toy car", 8.2), ("shared/kite", 11.0)], places)
    items(R, [("kidsroom/trumpet", -11.6), ("kidsroom/xylophone", 0.8), ("shared/drum", 7.4)], places, extra="music")
    R.cloth("shirt", 2, -12.2)
    R.cloth("female", 3, -7.6)
    R.cloth("shoes", 4, 11.8)
    R.seats = ["LowerBunkSeat", "SofaSeatLeft", "SofaSeatRight", "HorseSaddle"]
    R.characters("MaleChar3", "FemaleChar3", "MaleChar4", "FemaleChar4", "MaleChar5", "FemaleChar5", "MaleChar6", "FemaleChar6")
    R.exit_door(11.95, -0.62, 2.2, 3.8, opened="kidsroom/door open")
    surprises.add(R)
    return kidsroom_games.build(R, "/DeskLamp", "/Sofa", "/Curtain", "/Window", ["SofaSeatLeft", "SofaSeatRight"])


def washroom():
    # The first view shows the whole tub, and the toilet beside the sink.
    R = Room("Washroom", "washroom/background", first_view_x=-1.5)
    curtain = R.state_changer("ShowerCurtain", ["washroom/curtainOpen", "washroom/curtainClose"], -8.2, 0.6, order=3, sound="whoosh")
    # Open: only the gathered curtain on the left answers a tap; closed: the whole curtain. The tub is
    # open to characters only while the curtain is.
    box = next(c for c in curtain["components"] if c["type"] == "BoxCollider2D")
    box.update({"size": [0.9, 4.2], "offset": [-1.5, 0]})
    curtain["components"] += [{"type": "BoxCollider2D", "size": [3.9, 4.2]},
                              {"type": "CurtainHandling", "BathTubPlacingObject": "/Bathtub/BathSeat"}]
    R.furniture("Bathtub", "washroom/bathtub", -8.2, bottom=-3.2, areas=[("BathSeat", 1.5, 0.4, 2, "bath"), ("BathRim", 1.9, 0.95, 3, "points")], covers=True)
    R.deco("BathMat", "washroom/bath mat", -4.0, -3.9, order=2)
    R.deco("Mirror", "washroom/mirror", -0.6, 1.3, order=4)
    R.furniture("Sink", "washroom/sink", -0.6, areas=[("SinkTop", 2.16, 0.8, 4, "points")])
    R.refills = ["Sink"]
    # The seat's rim is drawn over a sitter's hips, so the child sits on the toilet rather than stands before it.
    R.furniture("Toilet", "washroom/toilet", 3.6, bottom=-3.1, areas=[("ToiletSeat", 1.1, 0.6, 1, "seat"), ("ToiletTank", 2.28, 0.5, 2, "points")],
                covers=("washroom/toilet seat front", (0, 0.03)))
    R.deco("Towel", "washroom/towel", 6.2, 0.2, order=4)
    R.furniture("Shelf", "playroom/shelf", 9.0, bottom=0.6, areas=[("ShelfTop", 0.72, 0.9, 5, "points")])
    R.furniture("Cabinet", "kitchen/cabinet", 9.0, areas=[("CabinetTop", 1.56, 0.9, 4, "points")])
    places = ["BathRim", "SinkTop", "ToiletTank", "ShelfTop", "CabinetTop"]
    # The floor duck lies clear of the corner where the bar's button is drawn over the room.
    items(R, [("washroom/shampoo", "BathRim"), ("washroom/bath boat", "BathRim"), ("shared/duck", "SinkTop"),
              ("washroom/toothbrush cup", "SinkTop"), ("washroom/toothpaste", "SinkTop"), ("washroom/soap", "SinkTop"),
              ("washroom/toilet roll", "ToiletTank"), ("washroom/towel folded", "ShelfTop"), ("washroom/comb", "ShelfTop"),
              ("shared/plant", "ShelfTop"), ("bedroom/perfume", "ShelfTop"), ("washroom/hair dryer", "CabinetTop"),
              ("washroom/towel folded", "CabinetTop"), ("shared/cup", "CabinetTop"),
              ("washroom/scale", 6.0), ("washroom/toothbrush", -2.4), ("washroom/toilet roll", 1.6), ("kitchen/sponge", -5.6),
              ("bedroom/hairbrush", 8.2), ("shared/duck", -7.0), ("shared/flower vase", 11.0)], places)
    R.seats = ["BathSeat", "ToiletSeat"]
    R.characters("FemaleChar4", "MaleChar3", "FemaleChar2", "MaleChar5", "FemaleChar1", "MaleChar1", "FemaleChar5", "MaleChar4")
    R.exit_door(11.95, -0.62, 2.2, 3.8, opened="washroom/door open")
    surprises.add(R)
    washroom_games(R)
    return R.build()


def basement():
    R = Room("Basement", "basement/background")
    R.furniture("Shelves", "basement/shelves", -9.4, areas=[("ShelvesTop", 3.06, 0.9, 3, "points"), ("ShelvesMiddle", 2.0, 0.9, 3, "points"), ("ShelvesBottom", 1.0, 0.9, 3, "points")])
    R.furniture("WashingMachine", "basement/washing machine/machine", -4.8, areas=[("WashingMachineTop", 2.62, 0.8, 2, "points")])
    R.furniture("IroningBoard", "basement/ironing board", -0.6, bottom=-3.3, areas=[("IroningBoardTop", 1.26, 0.7, 2, "points")])
    R.furniture("LaundryBasket", "basement/laundry basket", 3.6, bottom=-3.4, areas=[("BasketInside", 1.4, 0.8, 0, "none")])
    R.furniture("ClothesLine", "basement/clothes line", 7.4, bottom=1.6, areas=[("Rail", -0.5, 0.9, 4, "points")])
    R.exit_door(11.6, STAND_Y + 1.93, 3.66, 3.86, closed="basement/basement door close", opened="basement/basement door open")
    R.switcher("LightBulb", "basement/light bulb", "shared/flare", -1.0, 4.0, order=5, on_scale=2.2, lights_room=True)
    laundry.build(R)
    places = ["ShelvesTop", "ShelvesMiddle", "ShelvesBottom", "WashingMachineTop", "IroningBoardTop", "BasketInside"]
    # Only clothes go into the drum.
    washable = {"washroom/towel folded", "bedroom/sock", "basement/dirty sock"}
    for sprite, where in [("basement/paint can", "ShelvesTop"), ("basement/jar", "ShelvesTop"), ("basement/light bulb", "ShelvesTop"),
              ("basement/washing powder", "ShelvesMiddle"), ("basement/fabric softener", "ShelvesMiddle"), ("basement/toolbox", "ShelvesMiddle"),
              ("basement/box", "ShelvesBottom"), ("basement/pegs", "ShelvesBottom"), ("kitchen/spray bottle", "ShelvesBottom"),
              ("washroom/towel folded", "WashingMachineTop"), ("kitchen/sponge", "WashingMachineTop"), ("basement/iron", "IroningBoardTop"),
              ("bedroom/sock", "BasketInside"), ("basement/dirty sock", -3.2), ("basement/dirty sock", -6.3), ("washroom/towel folded", "BasketInside"),
              ("basement/bucket", -2.4), ("basement/broom", 1.7), ("basement/mop", 5.8), ("basement/bike", 9.6), ("shared/toy car", -7.0)]:
        if sprite == "basement/washing powder": laundry.powder_bottle(R, where, places)
        else: R.item(sprite, where, places + ["MachineDrum"] if sprite in washable else places)
    laundry.vacuum(R, 6.6, places)
    laundry.guide(R, ["/DirtySock", "/DirtySock2"])
    R.item("bedroom/hanger", "Rail", places + ["Rail"])
    R.generator("SockBox", "basement/box", 7.6, -2.96, height_order(-3.3), ["bedroom/sock"] * 3, places + ["MachineDrum", "Rail"], drop=(0, 0.4))
    R.cloth("shirt", 4, 1.0)
    R.cloth("pent", 1, 2.2)
    R.cloth("female", 0, -11.6)
    R.characters("MaleChar1", "FemaleChar1", "MaleChar6", "FemaleChar2", "MaleChar2", "FemaleChar6", "MaleChar3", "FemaleChar3")
    surprises.add(R)
    return R.build()


def outdoor():
    R = Room("OutDoor", "outdoor/background")
    R.generator("Tree", "outdoor/tree", -14.0, STAND_Y + 1.94 + 0.3, height_order(STAND_Y) - 20,
                ["shared/apple"] * 4, ["BenchTop", "SandPitInside", "PoolWater", "GardenBedSoil"], drop=(0.2, 0.3))
    R.furniture("Swing", "outdoor/swing", -8.8, areas=[("SwingSeat", 1.1, 0.5, 1, "seat")])
    R.furniture("Bench", "outdoor/bench", -4.6, bottom=-3.2, areas=[("BenchSeat", 0.65, 0.6, 2, "seat", -0.4), ("BenchTop", 0.62, 0.3, 2, "points", 0.95)])
    R.furniture("SandPit", "outdoor/sand pit", -5.2, bottom=-4.7, areas=[("SandPitInside", 0.8, 0.8, 0, "none")])
    R.furniture("Pool", "outdoor/swimming pool", 3.2, bottom=-4.6, areas=[("PoolWater", 1.3, 0.8, 0, "none"), ("PoolSwim", 1.0, 0.32, 3, "swim", 0.6)], sounds=["splash"])
    R.deco("Boat", "outdoor/boat", 5.4, -3.3, order=height_order(-4.6) + 2)
    R.furniture("GardenBed", "outdoor/garden bed", 10.6, bottom=-3.0, areas=[("GardenBedSoil", 0.9, 0.9, 5, "points")])
    R.deco("Fence", "outdoor/fence", 10.6, -1.9, order=height_order(STAND_Y) - 30)
    R.deco("Mailbox", "outdoor/mailbox", 13.6, STAND_Y + 0.86, order=height_order(STAND_Y) - 5)
    places = ["BenchTop", "SandPitInside", "PoolWater", "GardenBedSoil"]
    # Two on the bench's free end, clear of where the children sit.
    items(R, [("outdoor/sunglasses", "BenchTop"), ("shared/cup", "BenchTop"), ("shared/book", -12.4),
              ("outdoor/bucket", "SandPitInside"), ("outdoor/shovel", "SandPitInside"),
              ("outdoor/swim ring", "PoolWater"), ("outdoor/swim ring blue", "PoolWater"), ("shared/duck", "PoolWater"),
              ("outdoor/beach ball", -1.9), ("outdoor/watering can", 8.6), ("outdoor/rake", 13.6), ("outdoor/hose", 12.6),
              ("outdoor/snail", -10.6), ("shared/apple", -13.2), ("shared/ball", -7.4), ("shared/kite", -2.9),
              ("shared/toy car", 14.4), ("shared/banana", -8.2)], places)
    garden.build(R, places)
    clouds = [{"name": f"Cloud{i + 1}", "position": [x, y], "components": [sr(f"outdoor/cloud_{i + 1}", 2, "Background"),
               {"type": "Clouds", "InitialPos": [-17, y, 0], "Pos": [17, y, 0], "speed": sp}]}
              for i, (x, y, sp) in enumerate([(-8, 3.9, 60), (2, 3.2, 80), (9, 4.1, 70)])]
    birds = [{"name": f"Bird{i + 1}", "position": [x, y], "components": [sr(f"outdoor/bird_{i % 2 + 1}", 3),
              {"type": "BirdsFlying", "Pos": [tx, 8]}]} for i, (x, y, tx) in enumerate([(-12.2, 1.6, -20), (-11.6, 1.2, 6)])]
    R.seats = ["SwingSeat", "BenchSeat", "PoolSwim"]
    R.characters("MaleChar3", "FemaleChar3", "MaleChar4", "FemaleChar4", "MaleChar1", "FemaleChar1", "MaleChar2", "FemaleChar2")
    R.exit_door(-11.12, -0.8, 2.0, 3.33, opened="outdoor/door open")
    R.furniture("Bin", "shared/bin", -1.0, areas=[("BinInside", 0.9, 0.8, 0, "none")])
    R.refills = ["Hose"]
    surprises.add(R)
    pool_game(R)
    return R.build(extra_objects=clouds + birds)

SCENES += [bedroom, kidsroom, washroom, basement, outdoor]


def main():
    parser = argparse.ArgumentParser(description="Writes the house's scenes, templates and clips.")
    parser.add_argument("--out", default=OPTIONS.out, help="content folder to write into")
    parser.add_argument("--cam-x", type=float, default=OPTIONS.cam_x, help="x at which the room cameras start")
    parser.add_argument("--verbose", action="store_true", help="print the free places of each room")
    parser.add_argument("scenes", nargs="*", metavar="SCENE", help="write only these scenes")
    args = parser.parse_args()
    OPTIONS.out, OPTIONS.cam_x, OPTIONS.verbose = args.out, args.cam_x, args.verbose
    # First: the rooms are laid out by the sizes of these pictures.
    write_surprise_art()
    for n in figures.SCALES:
        write(f"templates/characters/{n}.json", figures.character(n))
    figures.animations()
    figures.clothes()
    for fn in SCENES:
        scene = fn()
        if args.scenes and scene["name"] not in args.scenes: continue
        write(f"scenes/{scene['name']}.json", scene)
    write_item_templates()
    shell.write_shell_templates()


if __name__ == "__main__":
    main()
