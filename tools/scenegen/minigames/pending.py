"""Temporary stand-ins for the shared mini-game content, until it is merged."""
from common import sr

POPUP_ORDER = 20000

def celebration():
    sounds = ["chime", "giggle", "pop", "harp", "chime", "giggle", "pop", "harp", "chime", "giggle", "pop", "harp"]
    kids = [{"name": f"Task{i + 1}", "components": [{"type": "AudioSource", "clip": s, "playOnAwake": False}]} for i, s in enumerate(sounds)]
    colours = ["#FFD97A", "#EE6F57", "#8CC66D", "#8CC8EC", "#F7A6B4", "#B79AD9", "#F28C3A"]
    kids += [{"name": f"TaskP{i + 1}", "components": [{"type": "ParticleSystem", "playOnAwake": False, "looping": False, "duration": 0.6,
              "burst": 40, "emissionRate": 0, "startLifetime": 1.2, "startSpeed": 4, "startSize": 0.22, "spreadAngle": 360,
              "gravity": -3, "startColor": colours[i % len(colours)], "sortingLayer": "Drag_Layer", "sortingOrder": POPUP_ORDER + 90}]}
             for i in range(14)]
    return {"name": "TaskParit", "children": kids}

def arrow(order=POPUP_ORDER + 50):
    return {"name": "Arrow", "position": [100, 0.4], "components": [sr("shared/arrow", order, "Drag_Layer", color=[1, 1, 1, 0])]}
