import json, os, re

ROOT = os.environ.get("CONTENT_ROOT") or os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content"))
ART = ROOT + "/art"

_sizes = {}
def size(sprite):
    if sprite not in _sizes:
        s = open(f"{ART}/{sprite}.svg").read(500)
        w, h = map(float, re.search(r'width="([\d.]+)" height="([\d.]+)"', s).groups())
        _sizes[sprite] = (w / 100, h / 100)
    return _sizes[sprite]

def offset(sprite):
    s = open(f"{ART}/{sprite}.svg").read(500)
    m = re.search(r'translate\(([-\d.]+),([-\d.]+)\)', s)
    return (-float(m.group(1)), -float(m.group(2)))

def r(v):
    return round(v, 3)

def height_order(y, half_screen=540):
    return abs(int(half_screen) - int(100 * y))

def camel(name):
    parts = re.split(r'[^A-Za-z0-9]+', name)
    return "".join(p[:1].upper() + p[1:] for p in parts if p)

# ---------- JSON writing: one line per leaf object, indented tree ----------
def dumps(obj, indent=0):
    pad = " " * indent
    if isinstance(obj, dict) and ("children" in obj or "objects" in obj):
        key = "children" if "children" in obj else "objects"
        head = {k: v for k, v in obj.items() if k != key}
        inner = json.dumps(head, ensure_ascii=False)[:-1]
        kids = obj[key]
        if not kids:
            return pad + json.dumps(obj, ensure_ascii=False)
        lines = [pad + inner + (", " if head else "") + f'"{key}": [']
        lines.append(",\n".join(dumps(k, indent + 2) for k in kids))
        lines.append(pad + "]}")
        return "\n".join(lines)
    return pad + json.dumps(obj, ensure_ascii=False)

def write(path, obj):
    full = f"{ROOT}/{path}"
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with open(full, "w") as f:
        f.write(dumps(obj) + "\n")

def sr(sprite, order=0, layer=None, **kw):
    c = {"type": "SpriteRenderer", "sprite": sprite, "sortingOrder": order}
    if layer: c["sortingLayer"] = layer
    c.update(kw)
    return c
