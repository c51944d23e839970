"""Art of the house's surprises, in the house's style (content/art/STYLE.md): the little actors that the
rooms hide, the surprise book and its button, and the bitten, eaten and emptied pictures of foods and drinks."""
import re

from common import ART
from minigames.bedroom_art import save, star, svg

OUT = "#5A3B2E"
LINE = f'stroke="{OUT}" stroke-linejoin="round" stroke-linecap="round"'
CREAM, BUTTER, HONEY, ORANGE, CORAL, BERRY, PINK = "#FFF4DC", "#FFD97A", "#F2B84B", "#F28C3A", "#EE6F57", "#D9486A", "#F7A6B4"
LILAC, SKY, BLUE, TEAL, LEAF, GREEN, STONE, INK, WHITE = "#B79AD9", "#8CC8EC", "#4F94CF", "#4DB6AC", "#8CC66D", "#5FA14E", "#B8B0A8", "#3E3A44", "#FFFFFF"
WOOD_LIGHT, WOOD, WOOD_DARK = "#E2A766", "#C47F45", "#8E5530"


def shape(tag, fill, width=4, **attrs):
    a = " ".join(f'{k.replace("_", "-")}="{v}"' for k, v in attrs.items())
    return f'<{tag} {a} fill="{fill}" {LINE} stroke-width="{width}"/>'


def circle(cx, cy, r, fill, width=4):
    return shape("circle", fill, width, cx=cx, cy=cy, r=r)


def ellipse(cx, cy, rx, ry, fill, width=4):
    return shape("ellipse", fill, width, cx=cx, cy=cy, rx=rx, ry=ry)


def path(d, fill, width=4):
    return shape("path", fill, width, d=d)


def face(cx, cy, gap=9, eye=3.6, cheeks=True, mouth=True):
    """Two round dark eyes with a catch-light, pink cheeks and a small smile: every surprise smiles."""
    out = []
    for x in (cx - gap, cx + gap):
        out.append(f'<circle cx="{x}" cy="{cy}" r="{eye}" fill="{OUT}"/>')
        out.append(f'<circle cx="{x - eye * 0.35}" cy="{cy - eye * 0.4}" r="{eye * 0.35}" fill="{WHITE}"/>')
    if cheeks:
        out += [f'<circle cx="{x}" cy="{cy + eye * 2}" r="{eye * 0.9}" fill="{PINK}" opacity="0.8"/>' for x in (cx - gap * 1.6, cx + gap * 1.6)]
    if mouth:
        out.append(f'<path d="M{cx - eye},{cy + eye * 2} Q{cx},{cy + eye * 3.2} {cx + eye},{cy + eye * 2}" fill="none" {LINE} stroke-width="3"/>')
    return "".join(out)


def shine(cx, cy, rx, ry):
    return f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" fill="{WHITE}" opacity="0.4"/>'


# ---------- the actors ----------

def penguin():
    body = (ellipse(35, 52, 31, 38, INK) + ellipse(35, 58, 21, 28, WHITE, 0) +
            path("M4,52 Q-2,70 10,76", "none", 5) + path("M66,52 Q72,70 60,76", "none", 5) +
            path("M26,40 L35,48 L44,40 Z", ORANGE, 3) + ellipse(24, 88, 10, 4, ORANGE, 3) + ellipse(46, 88, 10, 4, ORANGE, 3))
    return 70, 94, f'<g transform="translate(0,0)">{body}{face(35, 30, 9, 3.6, mouth=False)}{shine(20, 30, 5, 9)}</g>'


def mouse():
    body = (circle(16, 18, 13, STONE) + circle(16, 18, 7, PINK, 0) + circle(54, 18, 13, STONE) + circle(54, 18, 7, PINK, 0) +
            ellipse(35, 38, 28, 20, STONE) + circle(35, 44, 4, PINK, 3) +
            path("M10,42 L-0,40 M10,46 L0,48 M60,42 L70,40 M60,46 L70,48", "none", 2))
    return 72, 60, f'<g transform="translate(1,2)">{body}{face(35, 32, 9, 3.4, cheeks=False, mouth=False)}{shine(22, 28, 5, 7)}</g>'


def cuckoo():
    body = (path("M8,30 Q8,6 32,6 Q52,6 52,28 Q52,50 30,52 Q8,52 8,30 Z", BUTTER) + path("M50,24 L64,30 L50,36 Z", ORANGE, 3) +
            path("M14,34 Q26,46 38,34", HONEY, 3) + path("M26,8 Q22,-0 30,2", "none", 3))
    return 66, 56, f'<g transform="translate(0,2)">{body}{face(32, 24, 8, 3.2, mouth=False)}</g>'


def kitten():
    body = (path("M14,28 L10,2 L32,18 Z", ORANGE) + path("M76,28 L80,2 L58,18 Z", ORANGE) +
            ellipse(45, 44, 38, 28, ORANGE) + path("M20,30 Q30,24 30,34 M70,30 Q60,24 60,34", "none", 3) +
            path("M41,50 L45,54 L49,50 Z", PINK, 2) + path("M14,52 L-0,50 M14,56 L0,60 M76,52 L90,50 M76,56 L90,60", "none", 2))
    return 90, 74, f'<g transform="translate(0,2)">{body}{face(45, 42, 13, 4, mouth=True)}{shine(26, 32, 6, 8)}</g>'


def fish():
    body = (path("M8,24 Q24,2 48,8 Q62,14 62,24 Q62,34 48,40 Q24,46 8,24 Z", SKY) + path("M60,24 L76,8 L76,40 Z", BLUE) +
            path("M30,10 Q36,0 44,8", BLUE, 3) + path("M24,18 Q28,24 24,30", "none", 3))
    return 78, 48, f'<g transform="translate(0,0)">{body}{face(44, 20, 0.1, 3.4, cheeks=False, mouth=False)}{shine(30, 16, 6, 3)}</g>'


def owl():
    body = (path("M10,20 L14,2 L26,14 Q36,10 46,14 L58,2 L62,20 Q70,50 60,70 Q36,88 12,70 Q2,50 10,20 Z", WOOD) +
            ellipse(36, 58, 18, 20, CREAM, 3) + circle(24, 32, 12, WHITE, 3) + circle(48, 32, 12, WHITE, 3) +
            path("M32,42 L36,50 L40,42 Z", HONEY, 3))
    return 72, 84, f'<g transform="translate(0,2)">{body}{face(36, 32, 12, 4.4, cheeks=False, mouth=False)}</g>'


def hamster():
    body = (circle(16, 14, 9, HONEY) + circle(58, 14, 9, HONEY) + ellipse(37, 36, 33, 24, HONEY) + ellipse(37, 44, 18, 13, CREAM, 0) +
            circle(37, 38, 3.5, PINK, 2))
    return 74, 62, f'<g transform="translate(0,2)">{body}{face(37, 30, 11, 3.6)}{shine(22, 26, 6, 7)}</g>'


def stars():
    parts = [star(30, 50, 24, BUTTER, 1.0, True), star(84, 28, 20, BUTTER, 1.0, True), star(132, 56, 26, BUTTER, 1.0, True), star(96, 76, 12, WHITE, 0.9)]
    return 162, 92, f'<g transform="translate(0,0)">{"".join(parts)}</g>'


def jack():
    spring = "".join(path(f"M12,{60 + k * 12} Q32,{52 + k * 12} 52,{60 + k * 12}", "none", 4) for k in range(4)) + path("M32,52 L32,100", "none", 4)
    head = circle(32, 30, 24, CREAM) + path("M8,22 L2,2 L22,10 Z", CORAL, 3) + path("M56,22 L62,2 L42,10 Z", BLUE, 3) + circle(32, 38, 5, CORAL, 3)
    return 64, 112, f'<g transform="translate(0,0)">{spring}{head}{face(32, 26, 9, 3.4, mouth=False)}</g>'


def alien():
    body = (path("M22,14 L16,2 M48,14 L54,2", "none", 3) + circle(16, 3, 3, BUTTER, 2) + circle(54, 3, 3, BUTTER, 2) +
            ellipse(35, 36, 28, 24, LEAF) + path("M16,56 Q35,80 54,56 Z", GREEN) + path("M8,40 Q-0,50 6,58 M62,40 Q70,50 64,58", "none", 4))
    return 70, 76, f'<g transform="translate(0,0)">{body}{face(35, 32, 10, 5)}{shine(20, 26, 5, 7)}</g>'


def butterfly():
    wings = (path("M36,30 Q16,-4 4,12 Q-2,30 34,34 Z", PINK) + path("M36,30 Q56,-4 68,12 Q74,30 38,34 Z", PINK) +
             path("M34,34 Q10,40 14,54 Q26,58 36,38 Z", LILAC) + path("M38,34 Q62,40 58,54 Q46,58 36,38 Z", LILAC) +
             circle(16, 16, 4, BUTTER, 0) + circle(56, 16, 4, BUTTER, 0))
    body = ellipse(36, 34, 4, 16, OUT, 0) + path("M34,20 Q28,8 24,6 M38,20 Q44,8 48,6", "none", 2.5)
    return 72, 58, f'<g transform="translate(0,0)">{wings}{body}</g>'


def bubble_ghost():
    body = path("M8,50 Q8,6 42,6 Q76,6 76,50 L76,88 Q68,80 60,90 Q50,80 42,90 Q34,80 24,90 Q16,80 8,88 Z", WHITE)
    bubbles = "".join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="{SKY}" opacity="0.35" {LINE} stroke-width="2"/>' for x, y, r in [(24, 20, 6), (62, 30, 5), (58, 64, 7), (18, 62, 4)])
    return 84, 96, f'<g transform="translate(0,1)">{body}{bubbles}{face(42, 42, 11, 4.4)}</g>'


def hedgehog():
    spikes = "".join(path(f"M{x},{y} L{x + 8},{y - 16} L{x + 16},{y}", WOOD_DARK, 3) for x, y in [(14, 28), (28, 22), (42, 22), (56, 28)])
    body = spikes + ellipse(42, 40, 36, 20, WOOD) + ellipse(70, 44, 14, 12, CREAM, 3) + circle(82, 42, 3.5, OUT)
    return 90, 62, f'<g transform="translate(0,0)">{body}{face(68, 40, 0.1, 3, cheeks=False, mouth=False)}</g>'


def duckling():
    body = ellipse(28, 36, 22, 14, BUTTER) + circle(24, 18, 13, BUTTER) + path("M36,18 L48,22 L36,26 Z", ORANGE, 3) + path("M10,32 Q18,44 30,36", HONEY, 3)
    return 52, 52, f'<g transform="translate(0,0)">{body}{face(24, 16, 0.1, 3, cheeks=False, mouth=False)}</g>'


def fireflies():
    glows = "".join(f'<circle cx="{x}" cy="{y}" r="{r * 2.4}" fill="{BUTTER}" opacity="0.35"/>' f'<circle cx="{x}" cy="{y}" r="{r}" fill="{BUTTER}" {LINE} stroke-width="2"/>'
                    for x, y, r in [(24, 52, 8), (70, 24, 7), (112, 58, 9), (142, 26, 6), (88, 74, 5)])
    return 162, 92, f'<g transform="translate(0,0)">{glows}</g>'


def sock_puppet():
    sock = path("M14,96 L14,34 Q14,6 36,6 Q58,6 58,34 L58,96 Z", LILAC) + path("M14,80 L58,80 M14,88 L58,88", "none", 3)
    face_ = circle(26, 30, 8, WHITE, 3) + circle(46, 30, 8, WHITE, 3) + circle(27, 31, 3.5, OUT, 0) + circle(47, 31, 3.5, OUT, 0) + path("M24,50 Q36,62 48,50", BERRY, 3)
    return 72, 100, f'<g transform="translate(0,0)">{sock}{face_}</g>'


def ladybird():
    body = (circle(26, 10, 8, INK) + ellipse(26, 28, 22, 16, CORAL) + path("M26,12 L26,44", "none", 3) +
            "".join(f'<circle cx="{x}" cy="{y}" r="4" fill="{OUT}"/>' for x, y in [(16, 24), (36, 24), (18, 36), (34, 36)]))
    return 52, 46, f'<g transform="translate(0,0)">{body}{face(26, 9, 3.6, 1.8, cheeks=False, mouth=False)}</g>'


def letter_bird():
    body = (path("M10,34 Q10,10 34,10 Q56,10 56,32 Q56,52 32,52 Q10,52 10,34 Z", SKY) + path("M54,26 L68,32 L54,38 Z", HONEY, 3) +
            path("M16,36 Q28,48 40,36", BLUE, 3) + "<rect x='34' y='34' width='26' height='18' rx='3' fill='#FFFFFF' " + LINE + " stroke-width='3'/>" +
            path("M34,34 L47,44 L60,34", "none", 3))
    return 70, 56, f'<g transform="translate(0,0)">{body}{face(34, 26, 8, 3.2, mouth=False)}</g>'


def crab():
    body = (ellipse(42, 36, 28, 18, CORAL) + circle(10, 14, 9, CORAL) + circle(74, 14, 9, CORAL) + path("M16,30 L12,22 M68,30 L72,22", "none", 4) +
            path("M20,50 L10,56 M28,52 L22,58 M56,52 L62,58 M64,50 L74,56", "none", 4) + path("M34,18 L34,8 M50,18 L50,8", "none", 3))
    return 84, 60, f'<g transform="translate(0,0)">{body}{circle(34, 7, 4, WHITE, 2)}{circle(50, 7, 4, WHITE, 2)}{face(42, 34, 8, 2.6, mouth=True)}</g>'


def frog():
    body = (circle(20, 14, 11, LEAF) + circle(52, 14, 11, LEAF) + ellipse(36, 36, 32, 20, LEAF) + ellipse(36, 44, 18, 9, CREAM, 0) +
            path("M8,50 Q2,56 12,56 M64,50 Q70,56 60,56", "none", 4))
    return 72, 60, f'<g transform="translate(0,0)">{body}{face(36, 14, 16, 4, cheeks=False, mouth=False)}{path("M22,34 Q36,44 50,34", "none", 3)}</g>'


ACTORS = {
    "shared/surprise penguin": penguin, "shared/surprise mouse": mouse, "shared/surprise cuckoo": cuckoo,
    "shared/surprise kitten": kitten, "shared/surprise fish": fish, "shared/surprise owl": owl,
    "shared/surprise hamster": hamster, "shared/surprise stars": stars, "shared/surprise jack": jack,
    "shared/surprise alien": alien, "shared/surprise butterfly": butterfly, "shared/surprise bubble ghost": bubble_ghost,
    "shared/surprise hedgehog": hedgehog, "shared/surprise duckling": duckling, "shared/surprise fireflies": fireflies,
    "shared/surprise sock puppet": sock_puppet, "shared/surprise ladybird": ladybird, "shared/surprise letter bird": letter_bird,
    "shared/surprise crab": crab, "shared/surprise frog": frog,
}


def write_actors():
    for name, draw in ACTORS.items():
        w, h, body = draw()
        save(name, svg(w, h, body))


# ---------- the book ----------

def book_button():
    # A thick picture book seen from the front: its cream pages along the bottom and right, a star on the cover.
    cover = (f'<rect x="6" y="14" width="154" height="120" rx="12" fill="{CORAL}" {LINE} stroke-width="6"/>'
             f'<rect x="14" y="14" width="140" height="112" rx="6" fill="{CREAM}" {LINE} stroke-width="4"/>'
             f'<path d="M20,116 L148,116 M20,106 L148,106" fill="none" {LINE} stroke-width="3" opacity="0.35"/>'
             f'<rect x="3" y="3" width="146" height="112" rx="12" fill="{CORAL}" {LINE} stroke-width="6"/>'
             f'<rect x="16" y="3" width="12" height="112" fill="{OUT}" opacity="0.18"/>'
             + star(86, 58, 36, BUTTER, 1.0, True) + f'<rect x="38" y="14" width="96" height="10" rx="5" fill="{WHITE}" opacity="0.4"/>')
    return svg(164, 138, f'<g transform="translate(0,0)">{cover}</g>')


def book_page():
    """An open book: two cream pages on a coral cover, with a soft fold down the middle."""
    w, h = 1500, 900
    body = (f'<rect x="3" y="3" width="{w - 6}" height="{h - 6}" rx="40" fill="{CORAL}" {LINE} stroke-width="6"/>'
            f'<rect x="40" y="36" width="{w / 2 - 44}" height="{h - 72}" rx="24" fill="{CREAM}" {LINE} stroke-width="6"/>'
            f'<rect x="{w / 2 + 4}" y="36" width="{w / 2 - 44}" height="{h - 72}" rx="24" fill="{CREAM}" {LINE} stroke-width="6"/>'
            f'<rect x="{w / 2 - 14}" y="36" width="28" height="{h - 72}" fill="{OUT}" opacity="0.15"/>')
    return svg(w, h, body)


def write_book():
    save("ui/surprise book", book_button())
    save("ui/surprise page", book_page())


# ---------- foods and drinks ----------

def _split(sprite):
    text = open(f"{ART}/{sprite}.svg").read()
    w, h = map(float, re.search(r'width="([\d.]+)" height="([\d.]+)"', text).groups())
    inner = re.search(r'<svg[^>]*>(.*)</svg>', text, re.S).group(1)
    return w, h, inner


# Where the bites go on foods whose middle is not where their flesh is (fractions of the picture), and their size.
BITE_SPOTS = {"shared/banana": ([(0.8, 0.66), (0.55, 0.8)], 0.14), "kitchen/carrot": ([(0.56, 0.45), (0.52, 0.62)], 0.3),
              "kitchen/ice cream": ([(0.62, 0.28), (0.38, 0.36)], 0.32), "kitchen/watermelon": ([(0.68, 0.45), (0.34, 0.45)], 0.28)}


def bite_marks(w, h, n, sprite=None):
    """Bitten places in the food's own flesh colour, with the scalloped edge that teeth leave: the first
    high on the right, the second low on the left; they stay inside the food, whose outline is kept."""
    import math
    spots, size = BITE_SPOTS.get(sprite, ([(0.64, 0.38), (0.36, 0.62)], 0.21))
    spots = spots[:n]
    r = min(w, h) * size
    out = []
    for fx, fy in spots:
        cx, cy = w * fx, h * fy
        pts = []
        for k in range(48):
            a = 2 * math.pi * k / 48
            rr = r * (1 + 0.07 * math.cos(9 * a))
            pts.append(f"{cx + rr * math.cos(a):.1f},{cy + rr * math.sin(a):.1f}")
        out.append(f'<path d="M{" L".join(pts)} Z" fill="{CREAM}" {LINE} stroke-width="3"/>')
        out.append(f'<ellipse cx="{cx - r * 0.3:.1f}" cy="{cy - r * 0.3:.1f}" rx="{r * 0.35:.1f}" ry="{r * 0.25:.1f}" fill="{WHITE}" opacity="0.45"/>')
    return "".join(out)


APPLE_STALK = (f'<path d="M20,10 Q21,3 25,1" fill="none" stroke="{WOOD_DARK}" stroke-width="4" stroke-linecap="round" stroke-linejoin="round"/>'
               f'<path d="M22,7 Q30,-1 36,4 Q30,10 22,7 Z" fill="{LEAF}" {LINE} stroke-width="3"/>')


def apple_bitten(n):
    """The apple with one bite out of its right side, or a second out of its left: the bite's hollow shows
    its cream flesh and two pips of the core."""
    right = "Q36,17 31,20 Q25,24 31,29 Q36,31 32,35" if n >= 1 else "Q41,24 32,35"
    left = "Q4,29 8,24 Q14,20 8,16 Q4,14 5,12" if n >= 2 else "Q-1,24 5,12"
    body = f"M20,10 Q30,4 35,12 {right} Q26,42 20,38 Q14,42 8,35 {left} Q10,4 20,10 Z"
    flesh = ""
    if n >= 1: flesh += path("M35,14 Q29,18 29,24 Q29,29 33,33 Q26,26 35,14 Z", CREAM, 0)
    if n >= 2: flesh += path("M5,32 Q11,28 11,23 Q11,18 6,14 Q14,21 5,32 Z", CREAM, 0)
    return svg(40, 43, f'<g transform="translate(0,1)">{APPLE_STALK}{path(body, CORAL)}{flesh}'
                       f'<ellipse cx="15" cy="17" rx="3" ry="5" fill="{WHITE}" opacity="0.5"/></g>')


def bitten(sprite, n):
    w, h, inner = _split(sprite)
    return svg(int(w), int(h), inner + bite_marks(w, h, n, sprite))


def apple_core():
    body = (path("M26,6 Q27,1 30,0", "none", 4) + path("M16,10 Q26,6 36,10 Q28,20 28,30 Q28,42 36,52 Q26,56 16,52 Q24,42 24,30 Q24,20 16,10 Z", CREAM) +
            path("M16,10 Q12,14 14,18 M36,10 Q40,14 38,18 M16,52 Q12,48 14,44 M36,52 Q40,48 38,44", CORAL, 4) +
            ellipse(26, 26, 2, 4, WOOD_DARK, 0) + ellipse(26, 36, 2, 4, WOOD_DARK, 0))
    return svg(52, 58, f'<g transform="translate(0,2)">{body}</g>')


def pear_core():
    body = (path("M24,6 Q25,1 28,0", "none", 4) + path("M16,10 Q24,6 32,10 Q26,22 26,34 Q26,46 34,56 Q24,60 14,56 Q22,46 22,34 Q22,22 16,10 Z", CREAM) +
            path("M16,10 Q12,14 14,18 M32,10 Q36,14 34,18 M14,56 Q8,50 12,46 M34,56 Q40,50 36,46", LEAF, 4) + ellipse(24, 38, 2, 4, WOOD_DARK, 0))
    return svg(48, 62, f'<g transform="translate(0,2)">{body}</g>')


def banana_peel():
    body = (path("M30,6 L34,2 L38,6 L36,22 Q54,30 60,46 Q46,40 36,34 L34,50 Q20,46 12,56 Q14,38 30,30 Q12,30 4,40 Q8,22 30,20 Z", BUTTER) +
            path("M34,22 L34,34", "none", 3))
    return svg(64, 60, f'<g transform="translate(0,0)">{body}</g>')


def crumbs():
    bits = "".join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="{WOOD_LIGHT}" {LINE} stroke-width="2.5"/>' for x, y, r in
                   [(8, 22, 5), (22, 16, 7), (36, 24, 5), (48, 18, 6), (60, 24, 4), (28, 26, 3)])
    return svg(68, 32, f'<g transform="translate(0,0)">{bits}</g>')


def emptied(sprite, liquid, inside):
    """The drink's picture with its liquid drawn in the colour of the empty inside."""
    text = open(f"{ART}/{sprite}.svg").read()
    return text.replace(f'fill="{liquid}"', f'fill="{inside}"')


# Foods: (sprite, what is left at the end). Drinks: (sprite, its liquid's colour, the empty inside's colour).
FOODS = {"shared/apple": "shared/apple core", "shared/pear": "shared/pear core", "shared/banana": "shared/banana peel",
         "kitchen/orange": "shared/crumbs", "kitchen/bread": "shared/crumbs", "kitchen/cheese": "shared/crumbs",
         "kitchen/ice cream": "shared/crumbs", "kitchen/tomato": "shared/crumbs", "kitchen/carrot": "shared/crumbs",
         "kitchen/cupcake": "shared/crumbs", "kitchen/watermelon": "shared/crumbs"}
DRINKS = {"shared/cup": ("#A5642F", "#E9DCCB"), "kitchen/glass": ("#F28C3A", "#DCEFF8")}


def bite_pictures(sprite):
    """The pictures after each bite of a food (the last one what is left), or the empty picture of a drink."""
    if sprite in DRINKS: return [f"{sprite} empty"]
    return [f"{sprite} bite 1", f"{sprite} bite 2", FOODS[sprite]]


def write_foods():
    for sprite in FOODS:
        for n in (1, 2):
            save(f"{sprite} bite {n}", apple_bitten(n) if sprite == "shared/apple" else bitten(sprite, n))
    for name, draw in [("shared/apple core", apple_core), ("shared/pear core", pear_core), ("shared/banana peel", banana_peel), ("shared/crumbs", crumbs)]:
        save(name, draw())
    for sprite, (liquid, inside) in DRINKS.items():
        save(f"{sprite} empty", emptied(sprite, liquid, inside))


def bin_():
    """A pedal bin with its lid a little open, for cores and crumbs."""
    body = (path("M10,24 L70,24 L64,92 Q63,96 58,96 L22,96 Q17,96 16,92 Z", TEAL, 5) +
            path("M26,34 L28,86 M40,34 L40,86 M54,34 L52,86", "none", 3) +
            path("M6,22 Q8,10 40,8 Q72,10 74,22 Z", TEAL, 5) + circle(40, 6, 4, STONE, 3) +
            f'<rect x="16" y="28" width="8" height="56" rx="4" fill="{WHITE}" opacity="0.4"/>' +
            path("M60,30 L56,90 L62,90 L66,30 Z", OUT, 0).replace(f'fill="{OUT}"', f'fill="{OUT}" opacity="0.17"'))
    return svg(80, 100, f'<g transform="translate(0,2)">{body}</g>')


def write_art():
    save("shared/bin", bin_())
    write_actors()
    write_book()
    write_foods()
