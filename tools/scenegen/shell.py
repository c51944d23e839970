"""Grown-ups' screens shared by the scenes: the parent gate."""
from common import write

DIM = [0.15, 0.1, 0.08, 0.7]
GATE = "/ParentGate"


def text(name, value, size, pos, font=40, active=True, **kw):
    o = {"name": name, "position": pos, "components": [dict({"type": "Text", "value": value, "size": size, "fontSize": font}, **kw)]}
    if not active: o["active"] = False
    return o


def button(name, pos, sprite, size, target, method, argument=None, children=None):
    click = {"target": target, "method": method}
    if argument is not None: click["argument"] = argument
    o = {"name": name, "position": pos, "components": [{"type": "Image", "sprite": sprite, "size": size},
                                                      {"type": "Button", "onClick": [click]}]}
    if children: o["children"] = children
    return o


def parent_gate():
    """Four numbers named in words, tapped on a pad of 1 to 9; the pad hides while the gate is locked."""
    keys = [button(f"Key{n}", [((n - 1) % 3 - 1) * 165, (1 - (n - 1) // 3) * 165], "ui/key", [140, 140], GATE, "Press", n,
                   [text("Label", str(n), [140, 140], [0, 4], font=72)])
            for n in range(1, 10)]
    dots = [{"name": f"Dot{i + 1}", "position": [(i - 1.5) * 70, 0],
             "components": [{"type": "Image", "sprite": "builtin/circle", "size": [44, 44], "raycastTarget": False}]} for i in range(4)]
    panel = {"name": "Panel", "components": [{"type": "Image", "sprite": "ui/panel", "size": [1280, 780]}], "children": [
        text("Title", "For grown-ups", [1100, 90], [0, 300], font=58),
        text("Question", "", [560, 320], [-300, 40], font=44),
        text("WaitNote", "Not quite. Please wait a moment, then try again.", [560, 320], [-300, 40], font=44, active=False),
        {"name": "Progress", "position": [-300, -200], "children": dots},
        # What passing the gate does, set by whoever opened it.
        text("Purpose", "", [600, 110], [-300, -295], font=38),
        {"name": "Keys", "position": [290, -60], "children": keys},
        button("Close", [560, 310], "ui/close", [110, 110], GATE, "Close"),
    ]}
    gate = {"name": "Gate", "active": False, "children": [
        {"name": "Blocker", "components": [{"type": "Image", "color": DIM, "size": [4000, 1200]}]}, panel]}
    return {"name": "ParentGate", "components": [
        {"type": "Canvas", "sortingOrder": 31000},
        {"type": "ParentGate", "gate": "Gate", "keys": "Gate/Panel/Keys", "question": "Gate/Panel/Question",
         "progress": "Gate/Panel/Progress", "waitNote": "Gate/Panel/WaitNote", "purpose": "Gate/Panel/Purpose"}], "children": [gate]}


def write_shell_templates():
    write("templates/shell/ParentGate.json", parent_gate())
