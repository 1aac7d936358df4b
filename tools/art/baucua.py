"""The Bầu Cua pictures: the six symbols as a folk print, their die faces and history medallions, the board's hit
frame, the plate, the bowl and the chips.

    python3 tools/art/baucua.py        (from the repository root)
"""
import math
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from svgkit import (INK, GOLD, GOLD_DEEP, GOLD_LIGHT, GOLD_DARK, LACQUER, LACQUER_DARK, EGGSHELL, Doc, g, path,  # noqa: E402
                    circle, ellipse, rect, poly, rrect_path, f, pts, soft_shadow, coin, drum_rings)

ROOT = os.path.join(os.path.dirname(__file__), "..", "..", "assets", "Images")
SW = 3.6  # outline width in the 160-unit symbol box


# ---- shapes that are outlined together: each draws itself in a given fill, stroke and width -----------------

def P(d, fill):
    return ("path", d, fill)


def C(cx, cy, r, fill):
    return ("path", f"M{f(cx - r)},{f(cy)} a{f(r)},{f(r)} 0 1 0 {f(2 * r)},0 a{f(r)},{f(r)} 0 1 0 {f(-2 * r)},0 Z", fill)


def E(cx, cy, rx, ry, fill, rot=0):
    d = f"M{f(cx - rx)},{f(cy)} a{f(rx)},{f(ry)} 0 1 0 {f(2 * rx)},0 a{f(rx)},{f(ry)} 0 1 0 {f(-2 * rx)},0 Z"
    return ("path", d, fill, rot, cx, cy)


def L(d, color, width):
    """A stroked line that is outlined like a shape (legs, antennae, stems)."""
    return ("line", d, color, width)


def draw(shapes, sw=SW):
    """One merged outline under all shapes, then their fills: touching parts read as one figure."""
    out = []
    for pass_ in (0, 1):
        for s in shapes:
            kind = s[0]
            if kind == "line":
                _, d, color, width = s
                c = INK if pass_ == 0 else color
                w = width + 2 * sw if pass_ == 0 else width
                out.append(f'<path d="{d}" fill="none" stroke="{c}" stroke-width="{f(w)}" stroke-linecap="round" '
                           f'stroke-linejoin="round"/>')
                continue
            d, fill = s[1], s[2]
            t = f' transform="rotate({f(s[3])} {f(s[4])} {f(s[5])})"' if len(s) > 3 and s[3] else ""
            if pass_ == 0:
                out.append(f'<path d="{d}" fill="{INK}" stroke="{INK}" stroke-width="{f(2 * sw)}" '
                           f'stroke-linejoin="round"{t}/>')
            else:
                out.append(f'<path d="{d}" fill="{fill}"{t}/>')
    return "".join(out)


def ink(d, w=2.2, color=INK, opacity=1):
    op = f' opacity="{f(opacity)}"' if opacity != 1 else ""
    return f'<path d="{d}" fill="none" stroke="{color}" stroke-width="{f(w)}" stroke-linecap="round" stroke-linejoin="round"{op}/>'


def fill(d, color, opacity=1):
    op = f' opacity="{f(opacity)}"' if opacity != 1 else ""
    return f'<path d="{d}" fill="{color}"{op}/>'


def arc_pt(cx, cy, r, deg):
    a = math.radians(deg)
    return cx + r * math.cos(a), cy - r * math.sin(a)


# ---- the six symbols, each in a 160 x 160 box ------------------------------------------------------------------

def gourd():
    body, light, shade = "#CFD44A", "#F1F19A", "#9FA82C"
    parts = [draw([
        L("M74,34 C72,24 76,16 86,12", "#7A4A1C", 5),
        P("M86,14 C98,4 118,6 126,16 C116,26 98,28 86,14 Z", "#3E9A44"),
        C(76, 54, 22, body),
        E(79, 77, 13, 12, body),
        C(84, 108, 40, body),
    ])]
    # light from the upper left, shade on the lower right, as a print lays its colours
    parts.append(fill("M62,44 C64,36 72,32 80,33 C72,38 68,44 67,52 Z", light))
    parts.append(fill("M54,96 C56,80 68,72 80,72 C68,80 62,90 62,104 Z", light))
    parts.append(fill("M122,112 C120,132 104,146 84,148 C100,140 112,126 114,106 Z", shade))
    parts.append(ink("M86,14 C100,16 112,16 124,16", 1.8, "#1F5A24"))
    # the cord tied round the waist, with its bow
    parts.append(draw([P("M60,70 C70,75 88,75 98,70 L100,78 C88,84 70,84 58,78 Z", "#D21F2B"),
                       P("M98,74 C108,66 118,68 116,76 C114,82 104,80 98,74 Z", "#E84A3C"),
                       P("M98,74 C106,84 104,94 96,92 C90,90 92,80 98,74 Z", "#E84A3C")], sw=2.4))
    # woodcut hatching on the shaded side
    for i in range(5):
        x = 104 + i * 4
        parts.append(ink(f"M{x},{118 - i * 2} C{x + 3},{126 - i * 2} {x + 2},{132 - i * 2} {x - 2},{138 - i * 2}", 1.6, INK, 0.55))
    parts.append(ink("M84,70 C80,66 80,62 84,58", 1.6, INK, 0.5))
    return "".join(parts)


def crab():
    red, light, dark = "#E2442C", "#FF8A5C", "#A8261A"
    shapes = []
    for side in (-1, 1):
        cx = 80
        for k, (sx, sy, mx, my, ex, ey) in enumerate([(30, 104, 14, 96, 8, 112), (32, 114, 16, 116, 12, 132),
                                                       (38, 122, 26, 134, 24, 148)]):
            x0, x1, x2 = cx - side * (cx - sx), cx - side * (cx - mx), cx - side * (cx - ex)
            shapes.append(L(f"M{f(x0)},{sy} L{f(x1)},{my} L{f(x2)},{ey}", red, 7))
        # the arm, raised, and the two-lobed claw
        ax0, ax1 = cx - side * 34, cx - side * 48
        shapes.append(L(f"M{f(ax0)},88 Q{f(cx - side * 56)},78 {f(ax1)},58", red, 10))
        shapes.append(E(cx - side * 48, 44, 17, 22, red, rot=side * 18))
    shapes.append(E(80, 98, 46, 30, red))
    shapes.append(L("M66,74 L62,58", red, 4))
    shapes.append(L("M94,74 L98,58", red, 4))
    shapes.append(C(61, 55, 6, "#FFF6E3"))
    shapes.append(C(99, 55, 6, "#FFF6E3"))
    parts = [draw(shapes)]
    parts.append(circle(62, 56, 3, fill=INK))
    parts.append(circle(100, 56, 3, fill=INK))
    for side in (-1, 1):
        x = 80 - side * 48
        # the pincer's gap and the light on the claw
        parts.append(path(f"M{f(x - side * 2)},30 L{f(x + side * 6)},46 L{f(x - side * 8)},40 Z", fill=INK))
        parts.append(fill(f"M{f(x - side * 10)},36 C{f(x - side * 12)},44 {f(x - side * 10)},52 {f(x - side * 4)},58 "
                          f"C{f(x - side * 12)},56 {f(x - side * 16)},46 {f(x - side * 10)},36 Z", light))
    parts.append(fill("M44,92 C50,78 70,72 90,73 C72,78 58,86 52,100 Z", light))
    parts.append(fill("M120,104 C116,118 100,126 80,127 C96,122 110,114 116,98 Z", dark))
    # the shell's markings, a face the print gives every crab
    parts.append(ink("M56,96 C64,88 96,88 104,96", 2.4))
    parts.append(ink("M66,106 C72,102 88,102 94,106", 2))
    for x, y in [(62, 86), (98, 86), (80, 82)]:
        parts.append(circle(x, y, 3.2, fill=dark, stroke=INK, sw=1.4))
    return "".join(parts)


def ring_segment(cx, cy, a0, a1, ro0, ro1, ri0, ri1):
    """A band of a ring between two angles (degrees, counter-clockwise, y up), its radii changing along it."""
    p0, p1 = arc_pt(cx, cy, ro0, a0), arc_pt(cx, cy, ro1, a1)
    p2, p3 = arc_pt(cx, cy, ri1, a1), arc_pt(cx, cy, ri0, a0)
    sweep_out = 1 if a1 < a0 else 0
    return (f"M{f(p0[0])},{f(p0[1])} A{f(ro0)},{f(ro0)} 0 0 {sweep_out} {f(p1[0])},{f(p1[1])} "
            f"L{f(p2[0])},{f(p2[1])} A{f(ri0)},{f(ri0)} 0 0 {1 - sweep_out} {f(p3[0])},{f(p3[1])} Z")


def shrimp():
    orange, band, light, dark = "#F26B21", "#FFB066", "#FFD9A8", "#B3420E"
    cx, cy = 88, 84
    # the tail end first, so each segment overlaps the one behind it like a shell
    angles = [-38, -8, 22, 52, 82, 112, 142, 170]
    segs = []
    n = len(angles) - 1
    for i in range(n):
        a0, a1 = angles[i], angles[i + 1]
        t0, t1 = i / n, (i + 1) / n
        segs.append(P(ring_segment(cx, cy, a0 - 3, a1 + 3, 50 + 8 * t0, 50 + 8 * t1, 34 - 12 * t0, 34 - 12 * t1), orange))
    segs.reverse()
    head = P(ring_segment(cx, cy, 168, 226, 60, 56, 22, 16), orange)
    hx, hy = arc_pt(cx, cy, 38, 226)
    cap = E(hx + 2, hy + 2, 20, 17, orange, rot=-40)
    rostrum = P(f"M{f(hx + 2)},{f(hy - 8)} L{f(hx + 40)},{f(hy + 8)} L{f(hx + 8)},{f(hy + 12)} Z", orange)
    tx, ty = arc_pt(cx, cy, 42, -38)
    fan = []
    for spread in (-30, 0, 30):
        a = math.radians(-130 + spread)
        ex, ey = tx + 34 * math.cos(a), ty - 34 * math.sin(a)
        fan.append(P(f"M{f(tx + 6)},{f(ty - 6)} Q{f(ex + 12)},{f(ey - 8)} {f(ex)},{f(ey)} Q{f(ex - 10)},{f(ey - 12)} {f(tx - 6)},{f(ty)} Z", band))
    legs = []
    for a in (150, 124, 98, 72, 46):
        x0, y0 = arc_pt(cx, cy, 26, a)
        x1, y1 = arc_pt(cx, cy, 15, a + 12)
        legs.append(L(f"M{f(x0)},{f(y0)} L{f(x1)},{f(y1)}", orange, 2.4))
    feelers = [L(f"M{f(hx + 4)},{f(hy + 4)} C{f(hx + 40)},{f(hy + 30)} 120,150 156,140", orange, 2.4),
               L(f"M{f(hx + 2)},{f(hy + 8)} C{f(hx + 30)},{f(hy + 40)} 100,156 138,156", orange, 2.4)]
    parts = [draw(feelers + legs + fan + [rostrum, head, cap] + segs)]
    for i in range(n):
        a = (angles[i] + angles[i + 1]) / 2
        ro = 50 + 8 * (i + 0.5) / n
        x0, y0 = arc_pt(cx, cy, ro - 5, a + 9)
        x1, y1 = arc_pt(cx, cy, ro - 5, a - 9)
        parts.append(ink(f"M{f(x0)},{f(y0)} A{f(ro - 5)},{f(ro - 5)} 0 0 1 {f(x1)},{f(y1)}", 4.5, light))
        ri = 34 - 12 * (i + 1) / n
        x2, y2 = arc_pt(cx, cy, ro - 1, angles[i + 1] + 3)
        x3, y3 = arc_pt(cx, cy, ri + 2, angles[i + 1] + 3)
        parts.append(ink(f"M{f(x2)},{f(y2)} L{f(x3)},{f(y3)}", 1.8, dark))
    ex, ey = arc_pt(cx, cy, 40, 200)
    parts.append(fill(ring_segment(cx, cy, 174, 218, 56, 52, 46, 44), light))
    parts.append(circle(ex, ey, 5, fill="#FFF6E3", stroke=INK, sw=1.8))
    parts.append(circle(ex + 0.6, ey + 0.6, 2.6, fill=INK))
    for k in range(4):
        parts.append(ink(f"M{f(hx + 14 + k * 6)},{f(hy - 2 + k * 2.2)} l2,-4", 1.4))
    return "".join(parts)


def fish():
    blue, belly, fin, dark = "#2F8FD8", "#BFE3FF", "#F5B82E", "#14508F"
    body = "M22,86 C34,56 70,46 104,58 C114,62 122,68 128,74 C122,88 114,96 104,102 C72,118 36,112 22,86 Z"
    tail = "M122,76 C134,60 148,48 154,44 C148,62 146,76 150,86 C146,98 148,110 154,126 C144,118 132,104 122,90 Z"
    dorsal = "M58,58 C64,40 84,32 102,40 C98,46 96,52 98,60 Z"
    pelvic = "M62,104 C60,116 66,126 76,128 C78,118 78,110 76,104 Z"
    pectoral = "M50,88 C44,100 46,112 54,116 C58,106 60,98 58,90 Z"
    parts = [draw([P(tail, fin), P(dorsal, fin), P(pelvic, fin), P(body, blue), P(pectoral, fin)])]
    parts.append(fill("M30,94 C46,110 80,114 108,100 C90,108 60,110 30,94 Z", belly))
    parts.append(fill("M26,90 C40,104 74,112 104,100 C100,104 92,108 80,110 C60,112 38,106 26,90 Z", belly))
    parts.append(fill("M40,68 C56,56 82,52 100,58 C82,58 62,62 46,74 Z", "#7CC2F2"))
    # scales in rows of scallops, the print's carp pattern
    for row, (y, x0, n) in enumerate([(70, 62, 4), (82, 56, 5), (94, 62, 4)]):
        for k in range(n):
            x = x0 + k * 12 + (6 if row == 1 else 0)
            parts.append(ink(f"M{f(x)},{f(y)} a6,6 0 0 0 0,12", 1.7, dark))
    for k in range(5):
        parts.append(ink(f"M{126 + k * 4},{78 - k * 5} L{146 + k * 1.5},{58 - k * 3}", 1.5, GOLD_DARK))
        parts.append(ink(f"M{126 + k * 4},{88 + k * 5} L{146 + k * 1.5},{106 + k * 4}", 1.5, GOLD_DARK))
    for k in range(4):
        parts.append(ink(f"M{66 + k * 9},{52 - k * 2} L{70 + k * 8},{40 - k}", 1.5, GOLD_DARK))
    parts.append(ink("M44,70 C38,80 38,92 44,100", 2.4))
    parts.append(circle(34, 78, 6, fill="#FFF6E3", stroke=INK, sw=2))
    parts.append(circle(33, 78, 3, fill=INK))
    parts.append(ink("M22,88 C20,96 14,102 8,104", 2.2, INK))
    parts.append(ink("M24,86 C28,80 26,92 22,90", 1.8))
    return "".join(parts)


def rooster():
    red, comb, gold, brown, green, black = "#C9302C", "#E8262A", "#F4A32A", "#8E3A1E", "#1E7B4A", "#23262C"
    tail = [P("M104,86 C110,50 132,24 156,22 C140,36 130,56 126,84 Z", green),
            P("M106,90 C122,60 142,48 158,52 C144,62 136,76 132,96 Z", black),
            P("M108,94 C126,76 146,74 156,84 C142,88 134,98 130,110 Z", "#2E6FB8"),
            P("M104,98 C120,92 136,98 144,110 C130,108 120,112 114,120 Z", gold)]
    body = P("M50,80 C58,74 80,74 100,82 C116,90 122,106 112,122 C100,138 70,140 56,128 C44,118 42,96 50,80 Z", red)
    neck = P("M38,44 C40,32 58,28 64,40 C70,52 70,68 66,82 L48,86 C44,74 36,58 38,44 Z", gold)
    combs = P("M38,34 C36,26 42,22 46,28 C46,18 54,16 56,24 C58,16 66,18 64,28 C70,26 72,34 64,38 L42,40 Z", comb)
    wattle = P("M34,50 C30,58 32,66 38,66 C42,64 42,56 40,50 Z", comb)
    beak = P("M34,42 L20,48 L34,52 Z", "#FFD54A")
    legs = [L("M72,136 L70,152 M70,152 L60,156 M70,152 L74,157 M70,152 L80,154", "#F0B020", 4),
            L("M90,136 L92,152 M92,152 L82,156 M92,152 L96,157 M92,152 L102,154", "#F0B020", 4)]
    wing = P("M62,96 C74,88 96,90 104,102 C100,114 88,122 72,120 C64,114 60,106 62,96 Z", brown)
    parts = [draw(legs + tail + [body, neck, combs, wattle, beak, wing])]
    for k in range(4):
        parts.append(ink(f"M{70 + k * 8},{104 + k * 2} C{74 + k * 8},{110 + k * 2} {74 + k * 8},{114 + k * 2} {70 + k * 8},{118 + k}", 1.8, "#F4A32A"))
    for k in range(5):
        parts.append(ink(f"M{44 + k * 5},{50 + k * 6} C{50 + k * 5},{56 + k * 6} {52 + k * 5},{62 + k * 6} {50 + k * 5},{70 + k * 4}", 1.6, "#B8561A", 0.9))
    parts.append(fill("M56,84 C66,80 84,80 96,86 C84,84 70,86 60,92 Z", "#E8574A"))
    parts.append(ink("M120,40 C128,32 140,26 150,24", 1.6, "#7CE0A8"))
    parts.append(circle(44, 40, 3.6, fill="#FFF6E3", stroke=INK, sw=1.5))
    parts.append(circle(43.5, 40, 1.8, fill=INK))
    return "".join(parts)


def deer():
    coat, light, belly, antler, dark = "#C9803A", "#E8A860", "#F6E2BC", "#8A5A2A", "#7A4518"
    legs = [L("M70,108 L66,150", coat, 6), L("M80,110 L82,150", coat, 6),
            L("M116,106 L114,150", coat, 6), L("M126,102 L132,150", coat, 6)]
    hooves = [L("M66,150 L66,152", INK, 6), L("M82,150 L82,152", INK, 6), L("M114,150 L114,152", INK, 6),
              L("M132,150 L132,152", INK, 6)]
    body = P("M58,90 C62,74 90,70 118,74 C136,76 144,90 138,104 C130,118 96,118 72,114 C60,110 54,100 58,90 Z", coat)
    tail = P("M136,80 C146,74 150,80 146,88 C142,90 138,88 136,84 Z", belly)
    neck = P("M48,56 C56,52 64,60 68,72 C70,84 68,92 62,96 L54,94 C48,84 44,68 48,56 Z", coat)
    head = P("M24,58 C26,48 40,42 52,46 C58,50 58,60 52,66 C44,70 34,70 26,66 Z", coat)
    ear = P("M50,46 C58,38 66,38 66,42 C62,48 56,50 52,50 Z", light)
    antlers = [L("M46,44 C42,30 36,22 30,12 M40,28 L28,26 M36,20 L40,10", antler, 4),
               L("M52,44 C56,30 62,22 66,12 M58,28 L70,26 M62,20 L60,8", antler, 4)]
    parts = [draw(antlers + legs + hooves + [tail, body, neck, head, ear])]
    parts.append(fill("M68,110 C84,116 112,116 130,108 C114,114 90,116 72,114 Z", belly))
    parts.append(fill("M64,86 C70,76 90,74 110,76 C92,78 76,82 68,92 Z", light))
    parts.append(fill("M28,60 C32,52 42,48 50,50 C42,52 36,56 32,62 Z", light))
    for x, y, r in [(84, 86, 3.4), (98, 84, 3), (112, 88, 3.4), (92, 98, 3), (106, 100, 3.2), (122, 92, 2.8), (78, 100, 2.6),
                    (118, 102, 2.6)]:
        parts.append(circle(x, y, r, fill="#FFF6E3"))
    parts.append(circle(40, 54, 3.4, fill=INK))
    parts.append(circle(41, 53, 1.1, fill="#FFF6E3"))
    parts.append(circle(25, 60, 2.6, fill=INK))
    parts.append(ink("M28,66 C32,68 36,68 40,66", 1.6))
    parts.append(ink("M58,70 C60,78 60,86 58,92", 1.6, dark, 0.8))
    return "".join(parts)


SYMBOLS = {"bau": gourd, "tom": shrimp, "cua": crab, "ca": fish, "ga": rooster, "nai": deer}


def symbol_doc(name):
    doc = Doc(160, 160)
    doc.add(soft_shadow(doc, 82, 150, 58, 8, 0.35), SYMBOLS[name]())
    return doc


def die_face(name):
    """The top of a die: an eggshell face with bevelled edges and the symbol on it."""
    doc = Doc(80, 80)
    edge = doc.lin([(0, "#FFFFFF"), (1, "#E4D2AE")])
    face = doc.rad([(0, "#FFFDF6"), (1, "#F3E4C4")], cx=0.4, cy=0.35, r=0.8)
    doc.add(rect(2, 2, 76, 76, 14, fill=edge, stroke=INK, sw=2.4),
            rect(8, 8, 64, 64, 10, fill=face),
            g(SYMBOLS[name](), "translate(10,10) scale(0.375)"))
    return doc


def history_medal(name):
    """A small round medallion of the symbol for the history panel."""
    doc = Doc(48, 48)
    ring = doc.lin([(0, GOLD_LIGHT), (1, GOLD_DEEP)])
    doc.add(circle(24, 24, 22.5, fill=ring, stroke=INK, sw=1.6),
            circle(24, 24, 19, fill=EGGSHELL),
            g(SYMBOLS[name](), "translate(6,6) scale(0.225)"))
    return doc


def hit_frame():
    """The glow round a symbol that showed."""
    doc = Doc(204, 176)
    glow = doc.rad([(0, "#FFE08A", 0), (0.72, "#FFE08A", 0), (0.86, "#FFD54A", 0.55), (1, "#FFB300", 0)])
    doc.add(rect(0, 0, 204, 176, 30, fill=glow),
            path(rrect_path(7, 7, 190, 162, 18), stroke="#FFF1B8", sw=5),
            path(rrect_path(7, 7, 190, 162, 18), stroke="#E68A00", sw=2))
    return doc


def plate():
    doc = Doc(280, 150)
    rim = doc.lin([(0, "#FFFFFF"), (1, "#C9D3DC")])
    well = doc.rad([(0, "#FFFFFF"), (1, "#DDE6EE")], cy=0.4)
    doc.add(soft_shadow(doc, 140, 128, 136, 20, 0.45),
            ellipse(140, 72, 134, 66, fill=rim, stroke=INK, sw=3),
            ellipse(140, 74, 110, 50, fill=well, stroke="#2F6FB0", sw=2.5))
    for k in range(16):
        a = k * math.pi / 8
        x, y = 140 + 122 * math.cos(a), 72 + 58 * math.sin(a)
        doc.add(circle(x, y, 3.2, fill="#2F6FB0"))
    doc.add(ellipse(140, 74, 100, 42, stroke="#2F6FB0", sw=1, extra=' opacity="0.5"'))
    return doc


def bowl():
    """The lacquer bowl turned over the dice: red with a gold band and the drum's rings."""
    doc = Doc(236, 176)
    body = doc.lin([(0, "#D8403C"), (0.5, "#9E1A1E"), (1, "#5A0F14")], x1=0, y1=0, x2=1, y2=0.2)
    band = doc.lin([(0, GOLD_LIGHT), (1, GOLD_DEEP)])
    doc.add(soft_shadow(doc, 118, 160, 112, 14, 0.45),
            path("M10,150 C10,70 54,16 118,14 C182,16 226,70 226,150 Z", fill=body, stroke=INK, sw=3.2),
            path("M10,150 C10,140 12,132 14,126 L222,126 C224,132 226,140 226,150 Z", fill=band, stroke=INK, sw=2.6),
            rect(98, 4, 40, 14, 6, fill=band, stroke=INK, sw=2.6),
            path("M40,60 C56,36 82,24 110,22", stroke="#FFB0A0", sw=5, extra=' opacity="0.6"'),
            g(drum_rings(118, 80, 44, GOLD, 1.6, opacity=0.75, detail=0.6), ""))
    for k in range(9):
        x = 22 + k * 24
        doc.add(poly([(x, 138), (x + 8, 132), (x + 16, 138), (x + 8, 144)], fill=LACQUER, extra=' opacity="0.85"'))
    return doc


CHIP_COLORS = [("#3FAE5A", "#1D6B34"), ("#2F8FD8", "#14508F"), ("#E0443A", "#8E1420"), ("#7A3AA8", "#3A1458")]


def chip(i):
    light, dark = CHIP_COLORS[i]
    doc = Doc(80, 80)
    base = doc.lin([(0, light), (1, dark)])
    inner = doc.rad([(0, "#FFFFFF", 0.22), (1, "#FFFFFF", 0)], cy=0.3)
    doc.add(soft_shadow(doc, 40, 74, 34, 6, 0.4), circle(40, 38, 36, fill=base, stroke=INK, sw=2.4))
    for k in range(8):
        a = k * math.pi / 4
        x, y = 40 + 31 * math.cos(a), 38 + 31 * math.sin(a)
        doc.add(g(rect(-5, -3, 10, 6, 1.5, fill=EGGSHELL), f"translate({f(x)},{f(y)}) rotate({f(math.degrees(a) + 90)})"))
    doc.add(circle(40, 38, 24, fill=dark, stroke=GOLD, sw=2.4), circle(40, 38, 24, fill=inner))
    return doc


def chip_ring():
    doc = Doc(96, 96)
    glow = doc.rad([(0, "#FFE08A", 0), (0.7, "#FFE08A", 0), (0.84, "#FFD54A", 0.9), (1, "#FFB300", 0)])
    doc.add(circle(48, 48, 48, fill=glow), circle(48, 48, 41, stroke="#FFF1B8", sw=3))
    return doc


def chip_gold():
    """The chip that flies to the board and back: a gold coin."""
    doc = Doc(48, 48)
    doc.add(coin(doc, 24, 24, 21))
    return doc


def emblem():
    """Faint drum rings with the six symbols round them, printed on the felt behind the board."""
    doc = Doc(300, 300)
    doc.add(g(drum_rings(150, 150, 140, GOLD, 2.2, opacity=0.35, detail=1.0), ""))
    return doc


def main():
    out = os.path.join(ROOT, "baucua")
    for name in SYMBOLS:
        symbol_doc(name).write(os.path.join(out, f"sym_{name}.svg"))
        die_face(name).write(os.path.join(out, f"o_{name}.svg"))
        history_medal(name).write(os.path.join(out, f"f_{name}.svg"))
    hit_frame().write(os.path.join(out, "baucua_hit.svg"))
    plate().write(os.path.join(out, "baucua_plate.svg"))
    bowl().write(os.path.join(out, "baucua_bowl.svg"))
    emblem().write(os.path.join(out, "baucua_emblem.svg"))
    for i in range(4):
        chip(i).write(os.path.join(out, f"chip_{i}.svg"))
    chip_ring().write(os.path.join(out, "chip_ring.svg"))
    chip_gold().write(os.path.join(ROOT, "casino", "chip_gold.svg"))


if __name__ == "__main__":
    main()
