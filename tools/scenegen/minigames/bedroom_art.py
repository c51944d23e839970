"""Art of the bedroom's room-care games, in the house's style (content/art/STYLE.md): the close-ups behind
the three popups, the cleaner, the big needle and its thread, the teddy's tear, the photo and its six cards."""
import json, os
from common import ART, OPTIONS, paint_opacity

OUT = "#5A3B2E"
STROKE = f'stroke="{OUT}" stroke-linejoin="round" stroke-linecap="round"'

def svg(w, h, body):
    return f'<svg xmlns="http://www.w3.org/2000/svg" version="1.1" width="{w}" height="{h}" viewBox="0 0 {w} {h}">{body}</svg>\n'

def save(name, text, meta=None):
    """Writes a sprite (and its pivot or slicing sidecar) into the output's art folder."""
    path = os.path.join(OPTIONS.out, "art", name + ".svg")
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w") as f:
        f.write(paint_opacity(text))
    if meta:
        with open(path + ".json", "w") as f:
            f.write(json.dumps(meta) + "\n")

VIEW_W, VIEW_H = 1780, 1000

def floor_close_up():
    """Floor boards seen from close by, the skirting along the top: where the dust lies."""
    planks = []
    for i, y in enumerate(range(140, VIEW_H, 124)):
        shade = ["#E2A766", "#D99A58", "#E8B478"][i % 3]
        planks.append(f'<rect x="-20" y="{y}" width="{VIEW_W + 40}" height="124" fill="{shade}"/>')
        planks.append(f'<path d="M0,{y} L{VIEW_W},{y}" stroke="{OUT}" stroke-width="3" opacity="0.35"/>')
        for k in range(3):
            x = (i * 337 + k * 640) % VIEW_W
            planks.append(f'<path d="M{x},{y} L{x},{y + 124}" stroke="{OUT}" stroke-width="3" opacity="0.3"/>')
            planks.append(f'<path d="M{x + 90},{y + 50} Q{x + 160},{y + 40} {x + 230},{y + 56}" fill="none" stroke="{OUT}" stroke-width="3" opacity="0.15"/>')
    wall = (f'<rect x="0" y="0" width="{VIEW_W}" height="110" fill="#FBE6E4"/>'
            f'<rect x="0" y="96" width="{VIEW_W}" height="44" fill="#FFFFFF" stroke="{OUT}" stroke-width="6"/>'
            f'<rect x="0" y="104" width="{VIEW_W}" height="10" fill="#FFFFFF" opacity="0.4"/>')
    rug = (f'<ellipse cx="1500" cy="1010" rx="420" ry="170" fill="#B79AD9" {STROKE} stroke-width="6"/>'
           f'<ellipse cx="1500" cy="1010" rx="320" ry="110" fill="#FFD97A" {STROKE} stroke-width="4"/>')
    save("bedroom/floor close up", svg(VIEW_W, VIEW_H, "".join(planks) + wall + rug))

def blanket_close_up():
    """The bed's blanket with its stars, where the teddy lies to be mended."""
    stars = []
    for row in range(5):
        for col in range(9):
            cx, cy = 100 + col * 200 + (row % 2) * 100, 110 + row * 200
            stars.append(star(cx, cy, 34, "#FFFFFF", 0.55))
    stitches = "".join(f'<path d="M{x},40 L{x + 30},40" stroke="#FFFFFF" stroke-width="6" stroke-linecap="round" opacity="0.6"/>'
                       for x in range(30, VIEW_W, 70))
    body = f'<rect x="0" y="0" width="{VIEW_W}" height="{VIEW_H}" fill="#8CC8EC"/>' + "".join(stars) + stitches
    save("bedroom/blanket close up", svg(VIEW_W, VIEW_H, body))

def table_close_up():
    """A light wooden table top under the puzzle."""
    grain = "".join(f'<path d="M0,{y} Q445,{y - 30} 890,{y} T1780,{y}" fill="none" stroke="{OUT}" stroke-width="3" opacity="0.12"/>'
                    for y in range(60, VIEW_H, 90))
    body = f'<rect x="0" y="0" width="{VIEW_W}" height="{VIEW_H}" fill="#E8B478"/>' + grain
    save("bedroom/table close up", svg(VIEW_W, VIEW_H, body))

def star(cx, cy, r, fill, opacity=1.0, stroke=False):
    import math
    pts = []
    for k in range(10):
        a = -math.pi / 2 + k * math.pi / 5
        rr = r if k % 2 == 0 else r * 0.45
        pts.append(f"{cx + rr * math.cos(a):.1f},{cy + rr * math.sin(a):.1f}")
    line = f' {STROKE} stroke-width="4"' if stroke else ""
    return f'<path d="M{" L".join(pts)} Z" fill="{fill}" opacity="{opacity}"{line}/>'

def cleaner():
    """The room's purple vacuum cleaner seen from close by (shared/vacuum cleaner, larger); its pivot is the
    middle of its body, where it cleans."""
    body = (f'<path d="M118,14 L66,226" fill="none" stroke="#B8B0A8" stroke-width="12" stroke-linecap="round"/>'
            f'<rect x="101" y="3" width="46" height="22" rx="11" fill="#3E3A44" {STROKE} stroke-width="5"/>'
            f'<path d="M4,252 Q4,206 58,206 L100,206 Q146,206 146,252 Q146,268 130,268 L20,268 Q4,268 4,252 Z" fill="#B79AD9" {STROKE} stroke-width="5"/>'
            '<path d="M24,236 Q30,220 56,218" fill="none" stroke="#FFFFFF" stroke-width="6" stroke-linecap="round" opacity="0.45"/>'
            f'<rect x="52" y="226" width="48" height="22" rx="10" fill="#FFD97A" {STROKE} stroke-width="4"/>'
            f'<circle cx="36" cy="276" r="21" fill="#3E3A44" {STROKE} stroke-width="5"/>'
            f'<circle cx="114" cy="276" r="21" fill="#3E3A44" {STROKE} stroke-width="5"/>'
            '<circle cx="36" cy="276" r="6" fill="#B8B0A8"/><circle cx="114" cy="276" r="6" fill="#B8B0A8"/>')
    save("bedroom/cleaner", svg(150, 300, body), {"pivot": [0.5, 0.12]})

def big_needle():
    """A big, friendly sewing needle with a red thread tail, easy to take with a finger."""
    body = (f'<path d="M300,60 Q230,110 160,78" fill="none" stroke="#EE6F57" stroke-width="9" stroke-linecap="round"/>'
            f'<path d="M10,60 L40,48 L250,48 Q276,60 250,72 L40,72 Z" fill="#D8D4CC" {STROKE} stroke-width="5"/>'
            f'<ellipse cx="232" cy="60" rx="14" ry="5" fill="#FFF4DC" {STROKE} stroke-width="4"/>'
            f'<path d="M40,54 L220,54" stroke="#FFFFFF" stroke-width="4" stroke-linecap="round" opacity="0.6"/>'
            f'<path d="M160,78 Q190,60 218,60" fill="none" stroke="#EE6F57" stroke-width="9" stroke-linecap="round"/>')
    # Its pivot is the tip, which runs along each stitch.
    save("bedroom/big needle", svg(310, 120, body), {"pivot": [0.03, 0.5]})

def thread_layer():
    """A stitch of red thread, drawn out from its left end as it is sewn."""
    body = (f'<rect x="3" y="56" width="94" height="100" rx="47" fill="#EE6F57" {STROKE} stroke-width="6"/>'
            '<rect x="22" y="70" width="56" height="16" rx="8" fill="#FFFFFF" opacity="0.4"/>')
    save("bedroom/thread layer", svg(100, 212, body), {"pivot": [0, 0.5], "border": [48, 0, 48, 0]})

def sewing_basket():
    """A round basket with thread spools and a pin cushion, beside the teddy while it is mended."""
    spool = lambda x, c: (f'<rect x="{x}" y="34" width="44" height="14" rx="5" fill="#C47F45" {STROKE} stroke-width="4"/>'
                          f'<rect x="{x + 5}" y="46" width="34" height="50" rx="6" fill="{c}" {STROKE} stroke-width="4"/>'
                          f'<rect x="{x}" y="94" width="44" height="14" rx="5" fill="#C47F45" {STROKE} stroke-width="4"/>'
                          f'<path d="M{x + 10},58 L{x + 34},58 M{x + 10},70 L{x + 34},70 M{x + 10},82 L{x + 34},82" stroke="{OUT}" stroke-width="2" opacity="0.35"/>')
    body = (spool(40, "#EE6F57") + spool(100, "#4DB6AC")
            + f'<circle cx="200" cy="78" r="30" fill="#D9486A" {STROKE} stroke-width="4"/>'
            + "".join(f'<path d="M{x},{y} L{x + dx},{y - 22}" stroke="#B8B0A8" stroke-width="3" stroke-linecap="round"/><circle cx="{x + dx}" cy="{y - 22}" r="5" fill="{c}" {STROKE} stroke-width="2"/>'
                      for x, y, dx, c in [(190, 60, -8, "#FFD97A"), (204, 58, 6, "#8CC8EC"), (214, 68, 16, "#8CC66D")])
            + f'<path d="M10,100 L250,100 L230,174 Q130,186 30,174 Z" fill="#E2A766" {STROKE} stroke-width="6"/>'
            + "".join(f'<path d="M{x},106 L{x + 8},170" stroke="{OUT}" stroke-width="3" opacity="0.25"/>' for x in range(40, 230, 26))
            + f'<rect x="4" y="94" width="252" height="20" rx="10" fill="#C47F45" {STROKE} stroke-width="6"/>'
            + '<rect x="16" y="98" width="120" height="6" rx="3" fill="#FFFFFF" opacity="0.4"/>')
    save("bedroom/sewing basket", svg(260, 184, body))

def teddy_tear():
    """The tear on the teddy's tummy: a dark open rip with white stuffing bulging out, bold enough to see
    from across the room."""
    body = (f'<path d="M10,6 Q30,22 24,52 Q8,34 10,6 Z" fill="#5A3B2E" {STROKE} stroke-width="4"/>'
            f'<circle cx="17" cy="24" r="9" fill="#FFFFFF" {STROKE} stroke-width="3"/>'
            f'<circle cx="30" cy="17" r="8" fill="#FFFFFF" {STROKE} stroke-width="3"/>'
            f'<circle cx="26" cy="34" r="7" fill="#FFFFFF" {STROKE} stroke-width="3"/>')
    save("bedroom/teddy tear", svg(35, 52, f'<g transform="translate(-5.5,-3)">{body}</g>'))

# The photo of the frame, drawn once and cut into cards: 3 columns and 2 rows of 200 x 200.
PHOTO_W, PHOTO_H, CARD = 600, 400, 200
CARD_COUNT = 6

def photo_body():
    return (f'<rect x="0" y="0" width="{PHOTO_W}" height="{PHOTO_H}" fill="#CDEBFA"/>'
            '<rect x="0" y="0" width="600" height="120" fill="#E9F6FC" opacity="0.6"/>'
            f'<circle cx="470" cy="95" r="52" fill="#FFD97A" {STROKE} stroke-width="5"/>'
            '<circle cx="452" cy="78" r="14" fill="#FFFFFF" opacity="0.45"/>'
            f'<ellipse cx="150" cy="80" rx="70" ry="26" fill="#FFFFFF" {STROKE} stroke-width="4"/>'
            f'<path d="M0,400 L0,270 Q180,190 330,280 Q470,230 600,262 L600,400 Z" fill="#8CC66D" {STROKE} stroke-width="5"/>'
            f'<path d="M0,400 L0,340 Q250,300 600,350 L600,400 Z" fill="#5FA14E" opacity="0.6"/>'
            f'<path d="M110,330 L110,200 L190,140 L270,200 L270,330 Z" fill="#EE6F57" {STROKE} stroke-width="5"/>'
            f'<path d="M95,210 L190,128 L285,210" fill="none" {STROKE} stroke-width="9"/>'
            f'<rect x="165" y="250" width="50" height="80" rx="8" fill="#8E5530" {STROKE} stroke-width="4"/>'
            f'<rect x="125" y="215" width="34" height="34" rx="5" fill="#FFD97A" {STROKE} stroke-width="4"/>'
            f'<rect x="222" y="215" width="34" height="34" rx="5" fill="#FFD97A" {STROKE} stroke-width="4"/>'
            f'<rect x="420" y="230" width="22" height="90" rx="8" fill="#8E5530" {STROKE} stroke-width="4"/>'
            f'<circle cx="431" cy="212" r="50" fill="#5FA14E" {STROKE} stroke-width="5"/>'
            '<circle cx="414" cy="196" r="14" fill="#FFFFFF" opacity="0.35"/>'
            + "".join(f'<circle cx="{x}" cy="{y}" r="10" fill="{c}" {STROKE} stroke-width="3"/>'
                      for x, y, c in [(330, 340, "#F7A6B4"), (370, 356, "#FFD97A"), (520, 336, "#D9486A"), (60, 356, "#B79AD9")]))

def photo():
    body = photo_body() + f'<rect x="3" y="3" width="{PHOTO_W - 6}" height="{PHOTO_H - 6}" rx="10" fill="none" {STROKE} stroke-width="6"/>'
    save("bedroom/puzzle photo", svg(PHOTO_W, PHOTO_H, body))
    for i in range(CARD_COUNT):
        col, row = i % 3, i // 3
        inner = f'<g transform="translate({-col * CARD},{-row * CARD})">{photo_body()}</g>'
        edge = f'<rect x="3" y="3" width="{CARD - 6}" height="{CARD - 6}" rx="12" fill="none" {STROKE} stroke-width="6"/>'
        save(f"bedroom/photo card {i + 1}", svg(CARD, CARD, inner + edge))

def card_offset(i):
    """The centre of card i in the photo, in world units from the photo's centre."""
    col, row = i % 3, i // 3
    return ((col * CARD + CARD / 2 - PHOTO_W / 2) / 100, (PHOTO_H / 2 - row * CARD - CARD / 2) / 100)

def write_all():
    floor_close_up(); blanket_close_up(); table_close_up()
    cleaner(); big_needle(); thread_layer(); teddy_tear(); sewing_basket(); photo()
