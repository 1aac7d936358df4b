"""Ornaments drawn once and reused by every screen, and the lobby backdrop built from them."""
import math
import random
from svgkit import *

BARK = "#5B3419"
BARK_LIGHT = "#8A5A30"


# ---- branches ------------------------------------------------------------------------------------

def bez(p0, p1, p2, p3, t):
    u = 1 - t
    return (u ** 3 * p0[0] + 3 * u * u * t * p1[0] + 3 * u * t * t * p2[0] + t ** 3 * p3[0],
            u ** 3 * p0[1] + 3 * u * u * t * p1[1] + 3 * u * t * t * p2[1] + t ** 3 * p3[1])


def tapered(ctrl, w0, w1, n=28):
    """Outline of a bough along a cubic curve, `w0` thick at its start and `w1` at its tip."""
    left, right = [], []
    for i in range(n + 1):
        t = i / n
        x, y = bez(*ctrl, t)
        x2, y2 = bez(*ctrl, min(1, t + 0.01))
        x1, y1 = bez(*ctrl, max(0, t - 0.01))
        dx, dy = x2 - x1, y2 - y1
        ln = math.hypot(dx, dy) or 1
        nx, ny = -dy / ln, dx / ln
        w = (w0 + (w1 - w0) * t) / 2 * (1 + 0.08 * math.sin(t * 17))
        left.append((x + nx * w, y + ny * w))
        right.append((x - nx * w, y - ny * w))
    pts_ = left + right[::-1]
    return "M" + " L".join(f"{f(x)},{f(y)}" for x, y in pts_) + " Z"


def bough(ctrl, w0, w1):
    return (path(tapered(ctrl, w0, w1), fill=BARK, stroke=INK, sw=1.8) +
            path(tapered([(x, y - w0 * 0.12) for x, y in ctrl], w0 * 0.28, w1 * 0.2), fill=BARK_LIGHT, extra=' opacity="0.7"'))


def blossom(cx, cy, r, rot, petal, petal_edge, heart, stamen, sw=1.5):
    parts = []
    for i in range(5):
        a = rot + i * 72
        ra = math.radians(a)
        px, py = cx + r * 0.5 * math.cos(ra), cy + r * 0.5 * math.sin(ra)
        # each petal is a rounded heart shape, notched at its tip
        d = (f"M{f(cx)},{f(cy)} C{f(cx + r * 0.9 * math.cos(ra - 0.9))},{f(cy + r * 0.9 * math.sin(ra - 0.9))} "
             f"{f(cx + r * 1.15 * math.cos(ra - 0.35))},{f(cy + r * 1.15 * math.sin(ra - 0.35))} "
             f"{f(cx + r * 0.92 * math.cos(ra))},{f(cy + r * 0.92 * math.sin(ra))} "
             f"C{f(cx + r * 1.15 * math.cos(ra + 0.35))},{f(cy + r * 1.15 * math.sin(ra + 0.35))} "
             f"{f(cx + r * 0.9 * math.cos(ra + 0.9))},{f(cy + r * 0.9 * math.sin(ra + 0.9))} {f(cx)},{f(cy)} Z")
        parts.append(path(d, fill=petal, stroke=INK, sw=sw))
        parts.append(path(f"M{f(cx + r * 0.25 * math.cos(ra))},{f(cy + r * 0.25 * math.sin(ra))} "
                          f"L{f(px + r * 0.1 * math.cos(ra))},{f(py + r * 0.1 * math.sin(ra))}", stroke=petal_edge, sw=r * 0.08,
                          extra=' opacity="0.8"'))
    for i in range(9):
        a = math.radians(rot + 20 + i * 40)
        ex, ey = cx + r * 0.5 * math.cos(a), cy + r * 0.5 * math.sin(a)
        parts.append(path(f"M{f(cx)},{f(cy)} L{f(ex)},{f(ey)}", stroke=stamen, sw=r * 0.06) + circle(ex, ey, r * 0.07, fill=stamen))
    parts.append(circle(cx, cy, r * 0.2, fill=heart, stroke=INK, sw=sw * 0.7))
    return "".join(parts)


def bud(cx, cy, r, rot, petal):
    ra = math.radians(rot)
    return (path(f"M{f(cx - r * math.cos(ra) * 0.2)},{f(cy - r * math.sin(ra) * 0.2)} L{f(cx - r * 1.4 * math.cos(ra))},{f(cy - r * 1.4 * math.sin(ra))}",
                 stroke=BARK, sw=1.6) +
            ellipse(0, 0, r, r * 0.72, fill=petal, stroke=INK, sw=1.3, extra=f' transform="translate({f(cx)},{f(cy)}) rotate({f(rot)})"') +
            path(f"M{f(cx - r * 0.9 * math.cos(ra))},{f(cy - r * 0.9 * math.sin(ra))} l{f(2 * math.cos(ra + 1))},{f(2 * math.sin(ra + 1))}",
                 stroke="#4E8A2C", sw=2))


def leaf(cx, cy, length, rot):
    ra = math.radians(rot)
    tx, ty = cx + length * math.cos(ra), cy + length * math.sin(ra)
    nx, ny = -math.sin(ra) * length * 0.42, math.cos(ra) * length * 0.42
    mx, my = (cx + tx) / 2, (cy + ty) / 2
    return (path(f"M{f(cx)},{f(cy)} Q{f(mx + nx)},{f(my + ny)} {f(tx)},{f(ty)} Q{f(mx - nx)},{f(my - ny)} {f(cx)},{f(cy)} Z",
                 fill="#5FA83A", stroke=INK, sw=1.2) +
            path(f"M{f(cx)},{f(cy)} L{f(tx)},{f(ty)}", stroke="#2E6A1C", sw=0.8))


BRANCHES = {
    # boughs as cubic curves (start, two handles, tip), start width, tip width
    "boughs": [
        ([(-30, 12), (80, 20), (180, 40), (336, 122)], 18, 3),
        ((( 70, 22), (100, 50), (120, 90), (128, 150)), 8, 2),
        (((152, 44), (190, 26), (226, 22), (262, 18)), 7, 2),
        (((220, 66), (238, 100), (250, 140), (246, 196)), 6, 1.5),
        (((290, 92), (308, 80), (322, 62), (336, 44)), 4.5, 1.2),
        (((20, 16), (34, 44), (40, 64), (36, 98)), 6, 1.5),
    ],
    "flowers": [(128, 150, 18), (118, 108, 14), (132, 124, 11), (262, 20, 17), (228, 30, 13), (244, 16, 11),
                (246, 194, 17), (240, 150, 14), (256, 170, 11), (336, 122, 15), (312, 106, 13), (336, 44, 14),
                (326, 60, 10), (36, 98, 16), (24, 80, 11), (180, 46, 15), (160, 56, 11), (92, 36, 13),
                (200, 68, 12), (300, 84, 12), (42, 60, 12), (106, 82, 10)],
    "buds": [(140, 172, 5.5, 80), (280, 16, 5, -20), (258, 212, 5, 95), (344, 140, 4.5, 60), (28, 116, 5, 100),
             (206, 26, 4.5, -40)],
    "leaves": [(110, 72, 16, 150), (160, 40, 14, -60), (228, 90, 14, 20), (270, 100, 13, 160), (60, 22, 13, 60),
               (300, 70, 12, -30)],
}


def branch(petal, petal_edge, heart, stamen, seed):
    rnd = random.Random(seed)
    # twigs first, so the main bough covers where they join it
    boughs = BRANCHES["boughs"]
    parts = [bough(c, w0, w1) for c, w0, w1 in boughs[1:]] + [bough(*boughs[0])]
    for x, y, l, a in BRANCHES["leaves"]:
        parts.append(leaf(x, y, l, a))
    for x, y, r, a in BRANCHES["buds"]:
        parts.append(bud(x, y, r, a, petal))
    for x, y, r in BRANCHES["flowers"]:
        parts.append(blossom(x + rnd.uniform(-2, 2), y + rnd.uniform(-2, 2), r * rnd.uniform(0.92, 1.08), rnd.uniform(0, 72),
                             petal, petal_edge, heart, stamen))
    return "".join(parts)


def apricot():
    return branch("#FFD23F", "#F0A020", "#F57C00", "#C24A10", 7)


def peach():
    return branch("#F8A8C8", "#E0608E", "#D6336C", "#9E1A4A", 11)


def orn_apricot():
    doc = Doc(360, 220)
    doc.add(apricot())
    return doc


def orn_peach():
    doc = Doc(360, 220)
    doc.add(peach())
    return doc


# ---- lantern -------------------------------------------------------------------------------------

def lantern(doc):
    """A red lantern 90 x 160: cord, gold caps, ribbed body, gold tassel."""
    body = doc.rad([(0, "#FF8A5A"), (0.5, "#E53935"), (1, "#8E1420")], cx=0.45, cy=0.4, r=0.65)
    gold = doc.lin([(0, "#FFF1B8"), (0.5, "#FFC93C"), (1, "#B8730F")])
    parts = [path("M45,0 V18", stroke=INK, sw=3.6), path("M45,0 V18", stroke="#E0A020", sw=1.6),
             rect(33, 16, 24, 10, 3, fill=gold, stroke=INK, sw=2),
             ellipse(45, 64, 40, 38, fill=body, stroke=INK, sw=2.4)]
    for k in (0.35, 0.7):
        parts.append(ellipse(45, 64, 40 * k, 38, fill="none", stroke="#8E1420", sw=1.6, extra=' opacity="0.8"'))
    parts.append(path("M45,26 V102", stroke="#8E1420", sw=1.6, extra=' opacity="0.8"'))
    parts.append(path("M8,52 H82 M8,76 H82", stroke="#FFC93C", sw=2.2, extra=' opacity="0.9"'))
    parts.append(path("M14,44 C18,34 26,29 34,27", stroke="#FFFFFF", sw=3, extra=' opacity="0.45"'))
    parts.append(rect(31, 100, 28, 10, 3, fill=gold, stroke=INK, sw=2))
    parts.append(circle(45, 116, 5, fill=gold, stroke=INK, sw=1.8))
    for i in range(7):
        x = 37 + i * 2.7
        parts.append(path(f"M{f(x)},{f(120)} L{f(x + (i - 3) * 0.8)},{f(156)}", stroke=INK, sw=3.2))
    for i in range(7):
        x = 37 + i * 2.7
        parts.append(path(f"M{f(x)},{f(120)} L{f(x + (i - 3) * 0.8)},{f(156)}", stroke="#FFC93C" if i % 2 else "#E0A020", sw=1.8))
    parts.append(rect(35, 119, 20, 7, 2, fill="#E53935", stroke=INK, sw=1.6))
    return "".join(parts)


def orn_lantern():
    doc = Doc(90, 160)
    doc.add(lantern(doc))
    return doc


# ---- cloud scroll --------------------------------------------------------------------------------

def spiral(cx, cy, r, turns, direction=1, start=0.0, shrink=0.78):
    out = []
    n = int(40 * turns)
    for i in range(n + 1):
        t = i / n
        a = math.radians(start) + direction * t * turns * 2 * math.pi
        rr = r * (1 - shrink * t)
        out.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    return "M" + " L".join(f"{f(x)},{f(y)}" for x, y in out)


def cloud(doc, stroke_w=3.2):
    """Gold line-art cloud scroll, 200 x 110, sitting on its base line like a corner piece."""
    gold = doc.lin([(0, "#FFF1B8"), (0.5, "#FFD46A"), (1, "#C98A1B")], user=True, x1=0, y1=8, x2=0, y2=104)
    fill = doc.lin([(0, "#7A1820", 0.55), (1, "#3A0A0E", 0.55)], user=True, x1=0, y1=8, x2=0, y2=104)
    outline = ("M6,104 C2,88 10,74 26,72 C22,50 40,36 60,42 C64,18 92,6 114,18 C132,4 162,10 166,34 "
               "C186,34 198,52 190,70 C200,78 198,96 186,104 Z")
    curls = [spiral(60, 66, 20, 1.15, 1, 180), spiral(114, 46, 24, 1.2, -1, 0), spiral(164, 72, 18, 1.1, -1, -10),
             spiral(26, 92, 11, 1.0, 1, 200)]
    parts = [path(outline, fill=fill), path(outline, stroke=INK, sw=stroke_w + 2.6)]
    for c in curls:
        parts.append(path(c, stroke=INK, sw=stroke_w + 2.6))
    parts.append(path(outline, stroke=gold, sw=stroke_w))
    for c in curls:
        parts.append(path(c, stroke=gold, sw=stroke_w))
    parts.append(path("M14,104 H192", stroke=INK, sw=stroke_w + 2.6) + path("M14,104 H192", stroke=gold, sw=stroke_w))
    parts.append(path("M70,18 C80,12 92,10 100,12", stroke="#FFFBE6", sw=1.6, extra=' opacity="0.0"'))
    return "".join(parts)


def orn_cloud():
    doc = Doc(200, 110)
    doc.add(cloud(doc))
    return doc


# ---- drum medallion and coin ---------------------------------------------------------------------

def drum(doc, cx, cy, r):
    face = doc.rad([(0, "#E8B860"), (0.55, "#B87A2A"), (1, "#6A3E12")], cx=0.5, cy=0.35, r=0.7)
    rim = doc.lin([(0, "#F2CC7A"), (1, "#5A3410")])
    parts = [soft_shadow(doc, cx, cy + r * 0.9, r * 0.8, r * 0.1, 0.45),
             circle(cx, cy, r, fill=rim, stroke=INK, sw=2.6),
             circle(cx, cy, r * 0.95, fill=face, stroke=INK, sw=1.6),
             drum_rings(cx, cy, r * 0.9, "#4A2A0A", r * 0.011),
             g(drum_rings(cx, cy - r * 0.006, r * 0.9, "#FFE6A8", r * 0.005), None, opacity="0.45"),
             path(f"M{f(cx - r * 0.72)},{f(cy - r * 0.52)} A{f(r * 0.9)},{f(r * 0.9)} 0 0 1 {f(cx + r * 0.1)},{f(cy - r * 0.9)}",
                  stroke="#FFF6D8", sw=r * 0.02, extra=' opacity="0.6"')]
    return "".join(parts)


def orn_drum():
    doc = Doc(300, 300)
    doc.add(drum(doc, 150, 148, 140))
    return doc


def orn_coin():
    doc = Doc(80, 80)
    doc.add(coin(doc, 40, 40, 36, osw=2.8))
    return doc


# ---- the lobby backdrop ---------------------------------------------------------------------------

def bg_lobby():
    W, H = 1700, 960
    cx, cy = W / 2, H / 2
    doc = Doc(W, H)
    base = doc.rad([(0, "#6A141B"), (0.45, "#4A0C12"), (0.8, "#26060A"), (1, "#0E0204")], cx=0.5, cy=0.42, r=0.62)
    doc.add(rect(0, 0, W, H, 0, fill=base))
    # the rings of a great drum, faint behind everything
    doc.add(g(drum_rings(cx, cy + 20, 560, "#FFD27A", 2.2, detail=1.6, solid_birds=False), None, opacity="0.07"))
    doc.add(g(circle(cx, cy + 20, 600, stroke="#FFD27A", sw=3) + circle(cx, cy + 20, 640, stroke="#FFD27A", sw=1.5), None,
              opacity="0.06"))
    # a scatter of small rings in the margins, like a lacquer pattern
    for (x, y, r) in ((120, 420, 70), (1580, 420, 70), (250, 820, 50), (1450, 820, 50), (60, 160, 40), (1640, 160, 40)):
        doc.add(g(circle(x, y, r, stroke="#FFD27A", sw=2) + circle(x, y, r * 0.7, stroke="#FFD27A", sw=1.2) +
                  poly(star(x, y, r * 0.35, r * 0.15, 10), fill="#FFD27A"), None, opacity="0.06"))
    # warm light from above on the stage where the tiles stand
    glow = doc.rad([(0, "#FFB060", 0.16), (1, "#FFB060", 0)])
    doc.add(ellipse(cx, cy - 10, 700, 320, fill=glow))
    # a calm dark strip under the top bar
    top = doc.lin([(0, "#000000", 0.6), (0.5, "#000000", 0.3), (1, "#000000", 0)], user=True, x1=0, y1=0, x2=0, y2=230)
    doc.add(rect(0, 0, W, 230, 0, fill=top))
    # a darker floor under the tiles
    floor = doc.lin([(0, "#000000", 0), (1, "#000000", 0.55)], user=True, x1=0, y1=cy + 180, x2=0, y2=H)
    doc.add(rect(0, cy + 180, W, H - cy - 180, 0, fill=floor))
    # the window at 16:9 shows x 210..1490, y 120..840; branches reach in from beyond its top corners
    doc.add(g(apricot(), "translate(40,178) scale(1.08)"))
    doc.add(g(peach(), f"translate({W - 40},178) scale(-1.08,1.08)"))
    # cloud scrolls rising from the bottom corners of the window
    for x, sx in ((150, 1), (W - 150, -1)):
        doc.add(g(cloud(doc, 2.8), f"translate({f(x)},{f(H / 2 + 360 - 104 * 1.3 + 6)}) scale({f(sx * 1.3)},1.3)", opacity="0.8"))
        doc.add(g(cloud(doc, 2.8), f"translate({f(x + sx * 150)},{f(H / 2 + 360 - 104 * 0.8 + 4)}) scale({f(sx * 0.8)},0.8)",
                  opacity="0.55"))
    # lanterns hang from the boughs, seen only on wide windows
    for x in (116, W - 116):
        doc.add(path(f"M{f(x)},196 V232", stroke=INK, sw=4) + path(f"M{f(x)},196 V232", stroke="#E0A020", sw=1.8))
        doc.add(g(lantern(doc), f"translate({f(x - 45)},230)"))
    return doc


ALL = {"orn_apricot": ("ui", orn_apricot), "orn_peach": ("ui", orn_peach), "orn_lantern": ("ui", orn_lantern),
       "orn_cloud": ("ui", orn_cloud), "orn_drum": ("ui", orn_drum), "orn_coin": ("ui", orn_coin),
       "bg_lobby": ("lobby", bg_lobby)}
