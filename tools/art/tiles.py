"""The lobby's game tiles: a lacquer frame with a gold edge, a felt panel with the game's emblem, and a calm
dark band at the bottom where the code letters the game's name."""
import math
from svgkit import *

CARD_W, CARD_H = 210, 290
MINI_W, MINI_H = 175, 140


def sparkle(cx, cy, r, color="#FFF6C8", opacity=1.0):
    """A four-pointed glint."""
    k = r * 0.22
    d = (f"M{f(cx)},{f(cy - r)} Q{f(cx + k)},{f(cy - k)} {f(cx + r)},{f(cy)} Q{f(cx + k)},{f(cy + k)} {f(cx)},{f(cy + r)} "
         f"Q{f(cx - k)},{f(cy + k)} {f(cx - r)},{f(cy)} Q{f(cx - k)},{f(cy - k)} {f(cx)},{f(cy - r)} Z")
    return path(d, fill=color, extra=f' opacity="{f(opacity)}"' if opacity != 1 else "")


class Frame:
    """Geometry of one tile size."""

    def __init__(self, w, h, radius, edge, felt_inset, band_top, corner):
        self.w, self.h = w, h
        self.radius, self.edge = radius, edge
        self.fx, self.fy = felt_inset, felt_inset - 1
        self.fw = w - 2 * felt_inset
        self.band_top = band_top
        self.corner = corner


# Where the code letters over a tile, in SVG units from the tile's top edge: the name band runs from band_top
# down to the gold edge (card tiles 211 to 278, minigame tiles 97 to 129); the slot tile's jackpot goes in
# its marquee, x 25 to 144, y 16 to 41.
CARD_FRAME = Frame(CARD_W, CARD_H, radius=20, edge=5, felt_inset=13, band_top=211, corner=14)
MINI_FRAME = Frame(MINI_W, MINI_H, radius=15, edge=4, felt_inset=10, band_top=97, corner=9)


def tile(doc, fr, felt_light, felt_dark, emblem, ring_color="#FFFFFF"):
    """Draws the frame around `emblem` (SVG drawn in tile units, clipped to the felt)."""
    w, h = fr.w, fr.h
    ox, oy, ow, oh = 3, 2, w - 6, h - 9          # outer gold edge
    # the felt panel reaches down to the gold edge; the band covers its lower part
    fx, fy, fw = fr.fx, fr.fy, fr.fw
    fh = oy + oh - fr.edge - fy
    rf = fr.radius - fr.edge - 2
    doc.add(soft_shadow(doc, w / 2, h - 6, w * 0.46, 6, 0.55))
    gold = doc.lin([(0, GOLD_LIGHT), (0.18, GOLD), (0.55, "#D9A032"), (1, "#855310")])
    doc.add(rect(ox, oy, ow, oh, fr.radius, fill=gold, stroke=INK, sw=2))
    lac = doc.lin([(0, "#6E151B"), (1, LACQUER_DARK)])
    e = fr.edge
    doc.add(rect(ox + e, oy + e, ow - 2 * e, oh - 2 * e, fr.radius - e, fill=lac))
    felt = doc.rad([(0, felt_light), (0.55, felt_light, 1), (1, felt_dark)], cx=0.5, cy=0.28, r=0.85)
    felt_clip = doc.clip(rect(fx, fy, fw, fh, rf, fill="#000"))
    doc.add(rect(fx, fy, fw, fh, rf, fill=felt))
    # faint drum rings woven into the felt
    rr = min(fw, fr.band_top - fy) * 0.62
    doc.add(g(drum_rings(w / 2, fy + (fr.band_top - fy) * 0.5, rr, ring_color, 1.1 if w > 200 else 0.8, detail=0.8, solid_birds=False),
              None, clip_path=felt_clip, opacity="0.09"))
    doc.add(g(emblem, None, clip_path=felt_clip))
    # band where the name is lettered
    bt = fr.band_top
    band = doc.lin([(0, "#4A0B11"), (0.5, "#2E060B"), (1, "#170305")])
    bh = fy + fh - bt
    doc.add(g(path(f"M{f(fx)},{f(bt)} H{f(fx + fw)} V{f(fy + fh - rf)} A{f(rf)},{f(rf)} 0 0 1 {f(fx + fw - rf)},{f(fy + fh)} "
                   f"H{f(fx + rf)} A{f(rf)},{f(rf)} 0 0 1 {f(fx)},{f(fy + fh - rf)} Z", fill=band), None))
    doc.add(path(f"M{f(fx)},{f(bt)} H{f(fx + fw)}", stroke=INK, sw=3.2))
    doc.add(path(f"M{f(fx)},{f(bt)} H{f(fx + fw)}", stroke=GOLD, sw=1.8))
    doc.add(path(f"M{f(fx + 6)},{f(bt + 4)} H{f(fx + fw - 6)}", stroke=GOLD_DEEP, sw=0.8, extra=' opacity="0.8"'))
    # little cloud curls at the ends of the band, away from the letters
    c = fr.corner
    for side in (-1, 1):
        x0 = fx + 5 if side < 0 else fx + fw - 5
        y0 = bt + bh * 0.5
        s = side * -1
        doc.add(path(f"M{f(x0)},{f(y0 + c * 0.5)} C{f(x0 + s * c * 0.1)},{f(y0 - c * 0.3)} {f(x0 + s * c * 0.9)},{f(y0 - c * 0.45)} "
                     f"{f(x0 + s * c * 0.9)},{f(y0 + c * 0.05)} C{f(x0 + s * c * 0.9)},{f(y0 + c * 0.4)} {f(x0 + s * c * 0.4)},{f(y0 + c * 0.45)} "
                     f"{f(x0 + s * c * 0.4)},{f(y0 + c * 0.1)}", stroke=GOLD_DEEP, sw=1.3 if w > 200 else 1))
    # gold keyline round the felt, gloss and corner brackets on the felt, highlight on the top edge
    doc.add(rect(fx, fy, fw, fh, rf, fill="none", stroke=INK, sw=1.6))
    doc.add(rect(fx + 0.8, fy + 0.8, fw - 1.6, fh - 1.6, rf - 0.8, fill="none", stroke=GOLD_DEEP, sw=0.9, extra=' opacity="0.9"'))
    gloss = doc.lin([(0, "#FFFFFF", 0.22), (1, "#FFFFFF", 0)])
    doc.add(g(rect(fx, fy, fw, (bt - fy) * 0.42, 0, fill=gloss), None, clip_path=felt_clip))
    for sx in (1, -1):
        x0 = fx + 4 if sx > 0 else fx + fw - 4
        y0 = fy + 4
        doc.add(path(f"M{f(x0)},{f(y0 + c)} V{f(y0 + c * 0.3)} Q{f(x0)},{f(y0)} {f(x0 + sx * c * 0.3)},{f(y0)} H{f(x0 + sx * c)} "
                     f"M{f(x0 + sx * c * 0.35)},{f(y0 + c * 0.35)} h{f(sx * c * 0.25)}", stroke=GOLD, sw=1.3 if w > 200 else 1,
                     extra=' opacity="0.85"'))
    doc.add(path(f"M{f(ox + fr.radius)},{f(oy + 1.6)} H{f(ox + ow - fr.radius)}", stroke="#FFFFFF", sw=1.2, extra=' opacity="0.8"'))


# ---- the card-game row ---------------------------------------------------------------------------

def tile_sam():
    doc = Doc(CARD_W, CARD_H)
    e = []
    # the red banner of a declaration, planted behind the fan
    pole = doc.lin([(0, "#FFE9A8"), (1, "#A8690F")], 0, 0, 1, 0)
    flag = doc.lin([(0, "#F0433A"), (1, "#A9121E")])
    e.append(g(
        rect(-2.4, -4, 4.8, 130, 2, fill=pole, stroke=INK, sw=1.4) +
        path("M-2,2 C-20,-4 -38,6 -62,0 C-55,11 -55,19 -64,30 C-42,36 -22,26 -2,34 Z", fill=flag, stroke=INK, sw=1.8) +
        path("M-7,8 C-22,4 -36,12 -52,8 M-7,27 C-22,21 -36,29 -53,25", stroke=GOLD, sw=1.4) +
        circle(-31, 16.5, 6.5, fill=GOLD, stroke=INK, sw=1.3) + rect(-33.4, 14.1, 4.8, 4.8, 0.6, fill="#A9121E") +
        path("M-62,0 l-5,9 M-64,30 l-4,8", stroke=GOLD, sw=1.8) +
        circle(0, -7, 5.2, fill=GOLD, stroke=INK, sw=1.4),
        "translate(156,30) rotate(6)"))
    e.append(soft_shadow(doc, 105, 196, 84, 14, 0.5))
    ranks = ["3", "4", "5", "6", "7", "8", "9", "10", "J", "Q"]
    suits = ["s", "h", "c", "d", "s", "h", "c", "d", "s", "h"]
    angles = [-35 + i * 70 / 9 for i in range(10)]
    for (x, y, a), r, s in zip(fan_positions((104, 226), 86, angles), ranks, suits):
        e.append(placed(card_face(doc, 54, 78, r, s), x, y, a))
    e.append(sparkle(40, 46, 9) + sparkle(182, 170, 6) + sparkle(62, 28, 4.5, opacity=0.8))
    tile(doc, CARD_FRAME, "#3E9AD6", "#0C3660", "".join(e))
    return doc


def chop_spark(cx, cy, r):
    parts = [poly(star(cx, cy, r, r * 0.5, 11, rot=-80), fill="#FFB020", stroke=INK, sw=1.8),
             poly(star(cx, cy, r * 0.66, r * 0.3, 11, rot=-70), fill="#FFF07A"),
             circle(cx, cy, r * 0.22, fill="#FFFFFF")]
    for a in (-150, -110, -30, 20, 60, 200):
        ra = math.radians(a)
        parts.append(path(f"M{f(cx + r * 1.12 * math.cos(ra))},{f(cy + r * 1.12 * math.sin(ra))} "
                          f"L{f(cx + r * 1.45 * math.cos(ra))},{f(cy + r * 1.45 * math.sin(ra))}", stroke="#FFF07A", sw=2.4))
    return "".join(parts)


def twos_card(doc, s, w=64, h=92):
    """A 2: the corner plus its two pips."""
    base = card_face(doc, w, h, "2", s, big=False)
    pip = w * 0.34
    return (base + suit(s, w * 0.07, -h * 0.17, pip) +
            g(suit(s, 0, 0, pip), f"translate({f(w * 0.07)},{f(h * 0.25)}) rotate(180)"))


def tile_tlmn():
    doc = Doc(CARD_W, CARD_H)
    e = [soft_shadow(doc, 105, 200, 80, 14, 0.5)]
    for (x, y, a), s in zip(fan_positions((104, 236), 96, [-24, -8, 8, 24]), "scdh"):
        e.append(placed(twos_card(doc, s), x, y, a))
    e.append(chop_spark(163, 64, 24))
    e.append(sparkle(36, 50, 8) + sparkle(182, 128, 6) + sparkle(150, 24, 4, opacity=0.8))
    tile(doc, CARD_FRAME, "#1FA579", "#063A2D", "".join(e))
    return doc


def tile_tala():
    doc = Doc(CARD_W, CARD_H)
    e = []
    rows = [(["4", "5", "6", "7"], "hhhh", 56, 57, -3),
            (["9", "9", "9"], "scd", 88, 116, 3),
            (["A", "2", "3"], "ddd", 62, 173, -2)]
    for ranks, suits, x0, y, rot in rows:
        row = [soft_shadow(doc, (len(ranks) - 1) * 13, 30, 25 + len(ranks) * 14, 8, 0.45)]
        for i, (r, s) in enumerate(zip(ranks, suits)):
            row.append(placed(card_face(doc, 48, 68, r, s), i * 27, 0))
        e.append(g("".join(row), f"translate({f(x0)},{f(y)}) rotate({f(rot)})"))
    e.append(sparkle(176, 40, 8) + sparkle(174, 150, 6) + sparkle(30, 140, 4.5, opacity=0.8))
    tile(doc, CARD_FRAME, "#A152B8", "#3A1048", "".join(e))
    return doc


def chip_stack(doc, cx, base_y, n, color, rx=17, ry=6, t=4.2):
    side = doc.lin([(0, color), (1, "#000000", 1)], 0, 0, 0, 1)
    parts = []
    for i in range(n):
        y = base_y - i * t
        parts.append(path(f"M{f(cx - rx)},{f(y - t)} V{f(y)} A{f(rx)},{f(ry)} 0 0 0 {f(cx + rx)},{f(y)} V{f(y - t)} Z",
                          fill=color, stroke=INK, sw=1.2))
        for k in (-0.7, -0.1, 0.5):
            parts.append(rect(cx + k * rx - 1.6, y - t + ry * 0.55 * (1 - abs(k) ** 2) ** 0.5 + 0.6, 3.2, t - 0.6, 0,
                              fill="#FFF6E3"))
    ytop = base_y - n * t
    parts.append(ellipse(cx, ytop, rx, ry, fill=color, stroke=INK, sw=1.2))
    parts.append(ellipse(cx, ytop, rx * 0.62, ry * 0.62, fill="none", stroke="#FFF6E3", sw=1.4, extra=' stroke-dasharray="3 2.2"'))
    parts.append(ellipse(cx, ytop - ry * 0.1, rx * 0.35, ry * 0.3, fill="#FFFFFF", extra=' opacity="0.35"'))
    return "".join(parts)


def tile_bacay():
    doc = Doc(CARD_W, CARD_H)
    e = [soft_shadow(doc, 105, 142, 70, 12, 0.5)]
    for x, y, a in fan_positions((105, 190), 84, [-24, 0, 24]):
        e.append(placed(card_back(doc, 58, 84), x, y, a))
    e.append(soft_shadow(doc, 66, 202, 56, 10, 0.55))
    e.append(chip_stack(doc, 46, 200, 5, "#D5303A"))
    e.append(chip_stack(doc, 82, 204, 3, "#2F8FD8"))
    e.append(chip_stack(doc, 64, 190, 7, "#1F9E62"))
    # the banker's coin with its red cord
    e.append(soft_shadow(doc, 152, 204, 34, 7, 0.55))
    e.append(coin(doc, 170, 196, 14))
    e.append(coin(doc, 150, 178, 27))
    e.append(sparkle(172, 146, 7) + sparkle(32, 150, 5) + sparkle(176, 36, 7) + sparkle(34, 42, 5, opacity=0.8))
    tile(doc, CARD_FRAME, "#B07A34", "#4A2C0C", "".join(e))
    return doc


# ---- minigames -------------------------------------------------------------------------------------

def golden_ticket(doc, w=50, h=28):
    x, y = -w / 2, -h / 2
    n = h * 0.2
    d = (f"M{f(x)},{f(y)} H{f(-w / 2 + w)} V{f(-n)} A{f(n)},{f(n)} 0 0 0 {f(w / 2)},{f(n)} V{f(h / 2)} H{f(x)} V{f(n)} "
         f"A{f(n)},{f(n)} 0 0 0 {f(x)},{f(-n)} Z")
    fill = doc.lin([(0, "#FFF3B0"), (0.5, "#FFC93C"), (1, "#C98A1B")])
    return (path(d, fill=fill, stroke=INK, sw=1.6) +
            path(f"M{f(w * 0.2)},{f(y + 3)} V{f(h / 2 - 3)}", stroke="#8A5A10", sw=1.2, extra=' stroke-dasharray="2.4 2"') +
            poly(star(-w * 0.1, 0, h * 0.3, h * 0.13, 5), fill="#E0303A", stroke=INK, sw=1) +
            rect(x + 3.5, y + 3.5, w * 0.62, h - 7, 2, fill="none", stroke="#A8690F", sw=0.9))


def tile_pokerdeal():
    doc = Doc(MINI_W, MINI_H)
    e = [soft_shadow(doc, 87, 82, 64, 9, 0.5)]
    cards = [("10", "h"), ("J", "s"), ("Q", "h"), ("K", "s"), ("A", "h")]
    for (x, y, a), (r, s) in zip(fan_positions((84, 124), 72, [-30, -15, 0, 15, 30]), cards):
        e.append(placed(card_face(doc, 34, 48, r, s, osw=1.3), x, y, a))
    e.append(soft_shadow(doc, 134, 92, 28, 5, 0.5))
    e.append(placed(golden_ticket(doc), 132, 77, -14))
    e.append(sparkle(150, 60, 6) + sparkle(24, 30, 5) + sparkle(160, 22, 4))
    tile(doc, MINI_FRAME, "#25A5A0", "#0A3E44", "".join(e))
    return doc


def tile_vqmm():
    doc = Doc(MINI_W, MINI_H)
    cx, cy, r = 87.5, 55, 33
    e = []
    rays = doc.rad([(0, "#FFE9A0", 0.55), (1, "#FFE9A0", 0)])
    e.append(circle(cx, cy, 80, fill=rays))
    for i in range(12):
        a = math.radians(i * 30 + 15)
        a2 = math.radians(i * 30 + 24)
        e.append(poly([(cx, cy), (cx + 95 * math.cos(a), cy + 95 * math.sin(a)), (cx + 95 * math.cos(a2), cy + 95 * math.sin(a2))],
                      fill="#FFF2C0", extra=' opacity="0.16"'))
    e.append(soft_shadow(doc, cx, cy + r + 3, r * 0.9, 6, 0.5))
    rim = doc.lin([(0, GOLD_LIGHT), (0.5, "#F0B840"), (1, "#9A6310")])
    e.append(circle(cx, cy, r + 6, fill=rim, stroke=INK, sw=1.8))
    colours = ["#E53935", "#FFD54A", "#2F8FD8", "#FFF6E3", "#43A047", "#FFD54A", "#8E3BB5", "#FFF6E3"]
    n = len(colours)
    for i, col in enumerate(colours):
        a0 = math.radians(-90 - 180 / n + i * 360 / n)
        a1 = math.radians(-90 + 180 / n + i * 360 / n)
        e.append(path(f"M{f(cx)},{f(cy)} L{f(cx + r * math.cos(a0))},{f(cy + r * math.sin(a0))} "
                      f"A{f(r)},{f(r)} 0 0 1 {f(cx + r * math.cos(a1))},{f(cy + r * math.sin(a1))} Z", fill=col,
                      stroke=INK, sw=1))
        am = (a0 + a1) / 2
        px, py = cx + r * 0.68 * math.cos(am), cy + r * 0.68 * math.sin(am)
        if col in ("#FFD54A", "#FFF6E3"):
            e.append(circle(px, py, 4.6, fill="#FFC93C", stroke=INK, sw=1) + rect(px - 1.4, py - 1.4, 2.8, 2.8, 0, fill=INK))
        else:
            e.append(poly(star(px, py, 5, 2.2, 5, rot=math.degrees(am)), fill="#FFF6E3", stroke=INK, sw=0.8))
    shade = doc.rad([(0, "#FFFFFF", 0), (0.7, "#000000", 0), (1, "#000000", 0.28)], cx=0.5, cy=0.5, r=0.5)
    e.append(circle(cx, cy, r, fill=shade))
    for i in range(16):
        a = math.radians(i * 22.5)
        e.append(circle(cx + (r + 3) * math.cos(a), cy + (r + 3) * math.sin(a), 1.7, fill="#FFFBE0" if i % 2 else "#FF8A3D",
                        stroke=INK, sw=0.6))
    e.append(circle(cx, cy, 8, fill=rim, stroke=INK, sw=1.5) + circle(cx, cy, 3.4, fill="#C62828", stroke=INK, sw=1))
    # the pointer hangs from the top rim
    e.append(path(f"M{f(cx)},{f(cy - r + 7)} L{f(cx - 7)},{f(cy - r - 6)} A7.5,7.5 0 1 1 {f(cx + 7)},{f(cy - r - 6)} Z",
                  fill="#E53935", stroke=INK, sw=1.6))
    e.append(circle(cx, cy - r - 9, 2.8, fill=GOLD, stroke=INK, sw=1))
    e.append(coin(doc, 26, 84, 10) + coin(doc, 152, 30, 8) + sparkle(148, 86, 6) + sparkle(28, 28, 6))
    tile(doc, MINI_FRAME, "#D8457F", "#5A0E34", "".join(e))
    return doc


def gourd(cx, cy, s):
    """Bottle gourd, drawn in a unit of `s` (about 1/20 of the die face)."""
    k = s
    body = (f"M{f(cx)},{f(cy - 6.5 * k)} C{f(cx + 3.2 * k)},{f(cy - 6.5 * k)} {f(cx + 3.4 * k)},{f(cy - 2.6 * k)} "
            f"{f(cx + 1.8 * k)},{f(cy - 1.4 * k)} C{f(cx + 6.6 * k)},{f(cy - 0.6 * k)} {f(cx + 7 * k)},{f(cy + 7.4 * k)} "
            f"{f(cx)},{f(cy + 7.4 * k)} C{f(cx - 7 * k)},{f(cy + 7.4 * k)} {f(cx - 6.6 * k)},{f(cy - 0.6 * k)} "
            f"{f(cx - 1.8 * k)},{f(cy - 1.4 * k)} C{f(cx - 3.4 * k)},{f(cy - 2.6 * k)} {f(cx - 3.2 * k)},{f(cy - 6.5 * k)} "
            f"{f(cx)},{f(cy - 6.5 * k)} Z")
    return (path(f"M{f(cx)},{f(cy - 6.2 * k)} C{f(cx + 0.5 * k)},{f(cy - 8.5 * k)} {f(cx + 2 * k)},{f(cy - 9 * k)} {f(cx + 3 * k)},{f(cy - 9.4 * k)}",
                 stroke="#6B3A12", sw=1.6 * k) +
            path(f"M{f(cx + 1 * k)},{f(cy - 8 * k)} c{f(2.5 * k)},{f(-2.6 * k)} {f(5 * k)},{f(-1.6 * k)} {f(5.5 * k)},{f(-0.4 * k)} "
                 f"c{f(-1.6 * k)},{f(1.8 * k)} {f(-3.8 * k)},{f(1.8 * k)} {f(-5.5 * k)},{f(0.4 * k)} Z", fill="#43A047", stroke=INK, sw=0.8 * k) +
            path(body, fill="#FFA726", stroke=INK, sw=1.1 * k) +
            path(f"M{f(cx - 3.6 * k)},{f(cy + 2 * k)} C{f(cx - 3.6 * k)},{f(cy)} {f(cx - 2.2 * k)},{f(cy - 0.6 * k)} {f(cx - 1.2 * k)},{f(cy - 0.8 * k)}",
                 stroke="#FFE0A0", sw=1.1 * k))


def crab(cx, cy, s):
    k = s
    parts = []
    for side in (-1, 1):
        for i, dy in enumerate((0.4, 2.2, 4.0)):
            parts.append(path(f"M{f(cx + side * 4 * k)},{f(cy + dy * k)} l{f(side * 3 * k)},{f((0.6 + i * 0.8) * k)} l{f(side * 1.4 * k)},{f(2 * k)}",
                              stroke=INK, sw=1.1 * k))
        parts.append(path(f"M{f(cx + side * 3 * k)},{f(cy - 2 * k)} L{f(cx + side * 5.2 * k)},{f(cy - 5.4 * k)}", stroke=INK, sw=1.6 * k))
        ccx, ccy = cx + side * 5.6 * k, cy - 7 * k
        parts.append(path(f"M{f(ccx)},{f(ccy + 2.6 * k)} C{f(ccx - side * 3.4 * k)},{f(ccy + 1.6 * k)} {f(ccx - side * 3.2 * k)},{f(ccy - 3.4 * k)} "
                          f"{f(ccx - side * 0.2 * k)},{f(ccy - 3.2 * k)} L{f(ccx + side * 0.2 * k)},{f(ccy - 0.6 * k)} L{f(ccx + side * 2.6 * k)},{f(ccy - 1.8 * k)} "
                          f"C{f(ccx + side * 2.8 * k)},{f(ccy + 1 * k)} {f(ccx + side * 1.6 * k)},{f(ccy + 2.6 * k)} {f(ccx)},{f(ccy + 2.6 * k)} Z",
                          fill="#E53935", stroke=INK, sw=0.9 * k))
    parts.append(ellipse(cx, cy + 1.2 * k, 5.6 * k, 4 * k, fill="#E53935", stroke=INK, sw=1.1 * k))
    parts.append(path(f"M{f(cx - 3 * k)},{f(cy - 0.4 * k)} Q{f(cx)},{f(cy - 1.8 * k)} {f(cx + 3 * k)},{f(cy - 0.4 * k)}", stroke="#FFB0A0", sw=1 * k))
    for side in (-1, 1):
        parts.append(path(f"M{f(cx + side * 1.6 * k)},{f(cy - 2.4 * k)} V{f(cy - 4 * k)}", stroke=INK, sw=0.9 * k) +
                     circle(cx + side * 1.6 * k, cy - 4.4 * k, 0.9 * k, fill=INK))
    return "".join(parts)


def fish(cx, cy, s):
    k = s
    body = (f"M{f(cx - 7.6 * k)},{f(cy)} C{f(cx - 5 * k)},{f(cy - 5.4 * k)} {f(cx + 2 * k)},{f(cy - 5.6 * k)} {f(cx + 4.6 * k)},{f(cy - 0.6 * k)} "
            f"L{f(cx + 8.4 * k)},{f(cy - 4.4 * k)} L{f(cx + 7.4 * k)},{f(cy)} L{f(cx + 8.4 * k)},{f(cy + 4.4 * k)} L{f(cx + 4.6 * k)},{f(cy + 0.6 * k)} "
            f"C{f(cx + 2 * k)},{f(cy + 5.6 * k)} {f(cx - 5 * k)},{f(cy + 5.4 * k)} {f(cx - 7.6 * k)},{f(cy)} Z")
    return (path(f"M{f(cx - 2 * k)},{f(cy - 4.2 * k)} L{f(cx)},{f(cy - 7.2 * k)} L{f(cx + 2.2 * k)},{f(cy - 3.8 * k)} Z", fill="#1976D2", stroke=INK, sw=0.9 * k) +
            path(body, fill="#29B6F6", stroke=INK, sw=1.1 * k) +
            path(f"M{f(cx - 2.6 * k)},{f(cy - 3.2 * k)} Q{f(cx - 1 * k)},{f(cy)} {f(cx - 2.6 * k)},{f(cy + 3.2 * k)}", stroke="#0D47A1", sw=0.9 * k) +
            path(f"M{f(cx)},{f(cy - 1.6 * k)} l{f(1.2 * k)},{f(1.2 * k)} l{f(-1.2 * k)},{f(1.2 * k)} M{f(cx + 2 * k)},{f(cy - 1.6 * k)} l{f(1.2 * k)},{f(1.2 * k)} l{f(-1.2 * k)},{f(1.2 * k)}",
                 stroke="#B3E5FC", sw=0.8 * k) +
            circle(cx - 5 * k, cy - 1 * k, 1.3 * k, fill="#FFFFFF", stroke=INK, sw=0.6 * k) + circle(cx - 5 * k, cy - 1 * k, 0.6 * k, fill=INK))


def die(doc, cx, cy, size, face, top_face=None, turn=1):
    """A die seen from the front and a little from above; `face` draws the symbol on the front."""
    s = size
    d = s * 0.28   # depth of the top and side faces
    x0, y0 = cx - s / 2, cy - s / 2
    top = [(x0, y0), (x0 + d * turn, y0 - d * 0.8), (x0 + s + d * turn, y0 - d * 0.8), (x0 + s, y0)]
    if turn < 0:
        top = [(x0, y0), (x0 + d * turn, y0 - d * 0.8), (x0 + s + d * turn, y0 - d * 0.8), (x0 + s, y0)]
    sx = x0 + s if turn > 0 else x0
    side = [(sx, y0), (sx + d * turn, y0 - d * 0.8), (sx + d * turn, y0 + s - d * 0.8), (sx, y0 + s)]
    front = doc.lin([(0, "#FFFFFF"), (1, "#EADFC6")])
    return (poly(side, fill="#CDBF9E", stroke=INK, sw=1.3) + poly(top, fill="#FFFDF4", stroke=INK, sw=1.3) +
            rect(x0, y0, s, s, s * 0.14, fill=front, stroke=INK, sw=1.4) + face(cx, cy + s * 0.02, s / 17.5))


def tile_baucua():
    doc = Doc(MINI_W, MINI_H)
    e = []
    # the plate
    e.append(soft_shadow(doc, 87, 88, 72, 9, 0.55))
    plate = doc.lin([(0, "#FFFFFF"), (1, "#E6D8B8")])
    e.append(ellipse(87, 80, 68, 14, fill=plate, stroke=INK, sw=1.6))
    e.append(ellipse(87, 78.6, 58, 10, fill="none", stroke="#2F6FB8", sw=2.2))
    e.append(ellipse(87, 78.6, 52, 8.2, fill="none", stroke="#2F6FB8", sw=0.8, extra=' stroke-dasharray="3 2.5"'))
    # the bowl, lifted and tipped aside
    bowl = doc.lin([(0, "#E8503F"), (0.55, "#A8182A"), (1, "#5A0A10")])
    inside = doc.lin([(0, "#2A0406"), (1, "#6E1018")])
    e.append(soft_shadow(doc, 44, 68, 24, 5, 0.4))
    e.append(g(path("M-30,8 C-30,-14 -15,-22 0,-22 C15,-22 30,-14 30,8 Z", fill=bowl, stroke=INK, sw=1.8) +
               path("M-29.4,-1 C-12,3 12,3 29.4,-1", stroke=GOLD, sw=2.6) +
               path("M-24,-12 C-12,-9 12,-9 24,-12", stroke=GOLD, sw=1, extra=' stroke-dasharray="2 2"') +
               ellipse(0, 8, 30, 7, fill=inside, stroke=INK, sw=1.6) +
               path("M-8,-21 V-26 H8 V-21", fill=GOLD_DEEP, stroke=INK, sw=1.4) +
               path("M-20,-12 C-15,-17 -8,-19 -1,-19", stroke="#FFFFFF", sw=2, extra=' opacity="0.5"'),
               "translate(43,38) rotate(-26) scale(0.86)"))
    e.append(die(doc, 99, 54, 25, gourd, turn=1))
    e.append(die(doc, 70, 71, 25, crab, turn=1))
    e.append(die(doc, 125, 70, 25, fish, turn=-1))
    e.append(sparkle(152, 30, 6) + sparkle(22, 70, 5) + sparkle(130, 22, 4))
    tile(doc, MINI_FRAME, "#2FA35B", "#0B3E22", "".join(e))
    return doc


def seven(doc, cx, cy, h):
    k = h / 28
    d = "M2,0 H21 V5 C16,11 13,19 12,28 H4.5 C5.6,19 9,12 13.5,6.2 H6.6 L5.6,9.4 H0.6 Z"
    fill = doc.lin([(0, "#FF6F4A"), (0.5, "#E01F2A"), (1, "#9A0E18")])
    return g(path(d, fill=fill, stroke=INK, sw=1.8) + path("M3.4,1.6 H19", stroke="#FFD0C0", sw=1),
             f"translate({f(cx - 10.8 * k)},{f(cy - 14 * k)}) scale({f(k)})")


def tile_slot():
    doc = Doc(MINI_W, MINI_H)
    e = []
    # cabinet
    body = doc.lin([(0, "#D8403A"), (1, "#7A0E18")])
    e.append(soft_shadow(doc, 84, 95, 66, 5, 0.5))
    e.append(rect(19, 12, 131, 83, 10, fill=body, stroke=INK, sw=1.8))
    # the marquee where the jackpot is written
    marquee = doc.lin([(0, "#2A0608"), (1, "#12020A")])
    e.append(rect(25, 16, 119, 25, 6, fill=marquee, stroke=GOLD, sw=1.8))
    for i in range(13):
        e.append(circle(29 + i * 9.25, 14, 1.6, fill="#FFF3B0" if i % 2 else "#FFB74D", stroke=INK, sw=0.5))
    # reel window
    win = doc.lin([(0, "#3A0A10"), (1, "#1A0306")])
    e.append(rect(27, 45, 115, 45, 5, fill=win, stroke=GOLD, sw=1.8))
    reel = doc.lin([(0, "#BDB2A0"), (0.22, "#FFFFFF"), (0.78, "#FFFFFF"), (1, "#BDB2A0")])
    for i in range(3):
        x = 31 + i * 37
        e.append(rect(x, 48, 33, 39, 3, fill=reel, stroke=INK, sw=1.2))
        e.append(seven(doc, x + 16.5, 67.5, 26))
    e.append(path("M29,67.5 H140", stroke="#FFD54A", sw=1, extra=' opacity="0.7"'))
    # lever
    e.append(rect(149, 60, 8, 18, 3, fill=GOLD_DEEP, stroke=INK, sw=1.4))
    e.append(path("M154,64 L156,33", stroke=INK, sw=5) + path("M154,64 L156,33", stroke="#E0E0E0", sw=2.6))
    e.append(circle(156, 30, 5.6, fill="#E53935", stroke=INK, sw=1.5) + circle(154.2, 28.2, 1.7, fill="#FFFFFF", extra=' opacity="0.7"'))
    e.append(sparkle(16, 50, 5) + sparkle(16, 86, 4))
    tile(doc, MINI_FRAME, "#6A4FCB", "#1E1456", "".join(e))
    return doc


ALL = {"tile_sam": tile_sam, "tile_tlmn": tile_tlmn, "tile_tala": tile_tala, "tile_bacay": tile_bacay,
       "tile_pokerdeal": tile_pokerdeal, "tile_vqmm": tile_vqmm, "tile_baucua": tile_baucua, "tile_slot": tile_slot}
