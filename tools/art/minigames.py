"""Writes the two ticket minigames' pictures: the Poker Deal felt, the lucky wheel with its sectors, rim,
pointer and hub, the prize items, the free-ticket bar, and three folk-print puzzle pictures cut into four
pieces each (piece 0 top left, 1 top right, 2 bottom left, 3 bottom right).

    python3 tools/art/minigames.py        (from the repository root)
"""
import math
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from svgkit import *  # noqa: E402,F403
from ornaments import lantern  # noqa: E402

ROOT = os.path.join(os.path.dirname(__file__), "..", "..", "assets", "Images")
OW = 3.2


def arc_pt(cx, cy, r, deg):
    """A point at `deg` degrees clockwise from the top."""
    a = math.radians(deg)
    return cx + r * math.sin(a), cy - r * math.cos(a)


def sector_path(cx, cy, r0, r1, a0, a1):
    p0, p1 = arc_pt(cx, cy, r1, a0), arc_pt(cx, cy, r1, a1)
    if r0 <= 0:
        return f"M{f(cx)},{f(cy)} L{f(p0[0])},{f(p0[1])} A{f(r1)},{f(r1)} 0 0 1 {f(p1[0])},{f(p1[1])} Z"
    q1, q0 = arc_pt(cx, cy, r0, a1), arc_pt(cx, cy, r0, a0)
    return (f"M{f(q0[0])},{f(q0[1])} L{f(p0[0])},{f(p0[1])} A{f(r1)},{f(r1)} 0 0 1 {f(p1[0])},{f(p1[1])} "
            f"L{f(q1[0])},{f(q1[1])} A{f(r0)},{f(r0)} 0 0 0 {f(q0[0])},{f(q0[1])} Z")


# ---- backdrops: 1680 x 960, so any window from 4:3 to 21:9 is covered; the 1280 x 720 view is centred ----

BW, BH = 1680, 960


def cloud_scroll(x, y, k, color, rot=0):
    d = ("M0,0 C-6,-16 10,-26 22,-18 C30,-12 28,0 18,2 C10,4 8,-8 16,-8 M22,-18 C34,-34 62,-30 66,-12 "
         "C70,4 56,14 44,8 C36,4 40,-8 48,-6 M66,-12 C80,-16 94,-6 90,8 C87,18 74,18 72,10")
    return placed(path(d, stroke=color, sw=5 / k), x, y, rot, k)


def drum_rings(cx, cy, r, color, opacity):
    parts = [circle(cx, cy, r * k, stroke=color, sw=r * 0.012, extra=f' opacity="{opacity}"')
             for k in (1, 0.86, 0.62, 0.4)]
    parts.append(poly(star(cx, cy, r * 0.3, r * 0.12, 12), fill=color, extra=f' opacity="{opacity}"'))
    for i in range(24):
        a = i * 15
        p0, p1 = arc_pt(cx, cy, r * 0.64, a), arc_pt(cx, cy, r * 0.84, a)
        parts.append(path(f"M{f(p0[0])},{f(p0[1])} L{f(p1[0])},{f(p1[1])}", stroke=color, sw=r * 0.01,
                          extra=f' opacity="{opacity}"'))
    for i in range(16):
        p = arc_pt(cx, cy, r * 0.93, i * 22.5 + 11)
        parts.append(circle(p[0], p[1], r * 0.025, fill=color, extra=f' opacity="{opacity}"'))
    return "".join(parts)


def bg_pokerdeal():
    """The Poker Deal room: lacquer bars top and bottom, and between them a jade-teal table whose gold rim stays
    inside a 16:9 window; the dealer's tray under the deck at the top right; lanterns in the wider margins."""
    doc = Doc(BW, BH)
    doc.add(rect(0, 0, BW, BH, fill=doc.rad([(0, "#6A141A"), (0.6, "#3A0A10"), (1, "#1A0407")], cx=0.5, cy=0.45, r=0.8)))
    # a 16:9 window shows x 200..1480 and y 120..840
    x0, y0, x1, y1 = 238, 222, BW - 238, 722
    felt = doc.rad([(0, "#22A2A0"), (0.5, "#0F6B72"), (1, "#063038")], cx=0.5, cy=0.4, r=0.72)
    doc.add(soft_shadow(doc, BW / 2, y1 + 10, (x1 - x0) / 2 + 40, 36, 0.65))
    rim = doc.lin([(0, "#FFF1B8"), (0.25, "#FFE08A"), (0.6, "#C98A1B"), (1, "#7A4A0C")])
    doc.add(rect(x0 - 18, y0 - 18, x1 - x0 + 36, y1 - y0 + 36, 70, fill=rim, stroke=INK, sw=OW))
    doc.add(rect(x0 - 8, y0 - 8, x1 - x0 + 16, y1 - y0 + 16, 60, fill=doc.lin([(0, "#5A0F14"), (1, "#2A060A")]),
                 stroke=INK, sw=1.6))
    doc.add(rect(x0, y0, x1 - x0, y1 - y0, 52, fill=felt, stroke=INK, sw=2.4))
    # a thin light on the felt's top edge, and its stitched border
    doc.add(path(f"M{f(x0 + 60)},{f(y0 + 3)} H{f(x1 - 60)}", stroke="#FFFFFF", sw=2, extra=' opacity="0.18"'))
    doc.add(rect(x0 + 18, y0 + 18, x1 - x0 - 36, y1 - y0 - 36, 38, stroke="#FFE08A", sw=1.6,
                 extra=' opacity="0.4" stroke-dasharray="10 7"'))
    doc.add(drum_rings(BW / 2, (y0 + y1) / 2 + 20, 220, "#9FEDE0", 0.14))
    for (x, y, flip) in ((x0 + 56, y0 + 70, 1), (x1 - 56, y1 - 50, -1), (x0 + 56, y1 - 50, 1)):
        doc.add(g(cloud_scroll(0, 0, 1.1, "#9FEDE0"), f"translate({f(x)},{f(y)}) scale({flip},1)", opacity="0.28"))
    # the top bar, under the title and the buttons
    doc.add(rect(0, 0, BW, 196, fill=doc.lin([(0, "#22060A"), (1, "#4A0D12")])))
    doc.add(rect(0, 194, BW, 4, fill="#C98A1B"))
    doc.add(rect(0, 200, BW, 1.5, fill="#FFE08A", extra=' opacity="0.5"'))
    for i in range(12):
        doc.add(g(cloud_scroll(0, 0, 0.9, "#C98A1B"), f"translate({f(60 + i * 140)},{f(168)})", opacity="0.3"))
    # the dealer's tray the deck rests on: the deck is drawn at (1254, 232), its cards turned a third of a circle
    # and stacked upwards, some 142 by 133 in all; the tray's well holds it whole, centred on the stack.
    # It is drawn over the top bar's edge, as if set down on the table's rim
    tx, ty = 1254, 229
    doc.add(soft_shadow(doc, tx, ty + 82, 120, 24, 0.55))
    doc.add(rect(tx - 108, ty - 83, 216, 166, 22, fill=doc.lin([(0, "#FFE08A"), (0.5, "#C98A1B"), (1, "#7A4A0C")]),
                 stroke=INK, sw=OW))
    doc.add(rect(tx - 96, ty - 71, 192, 142, 14, fill=doc.lin([(0, "#0B4C54"), (1, "#042026")]), stroke=INK, sw=1.6))
    doc.add(path(f"M{f(tx - 84)},{f(ty - 67)} H{f(tx + 84)}", stroke="#FFFFFF", sw=1.6, extra=' opacity="0.2"'))
    # the bottom bar, under the purse, the start button and the video button
    doc.add(rect(0, 748, BW, BH - 748, fill=doc.lin([(0, "#4A0D12"), (1, "#1A0407")])))
    doc.add(rect(0, 746, BW, 4, fill="#C98A1B"))
    doc.add(rect(0, 745, BW, 1.2, fill="#FFE08A", extra=' opacity="0.6"'))
    # lanterns hang in the margins that only a wide window shows
    for x in (110, BW - 110):
        doc.add(g(lantern(doc), f"translate({f(x - 45)},{f(210)})"))
    return doc


def bg_luckywheel():
    doc = Doc(BW, BH)
    cx, cy = BW / 2 - 300, BH / 2 + 22
    doc.add(rect(0, 0, BW, BH, fill=doc.rad([(0, "#9A1B22"), (0.5, "#5A0F14"), (1, "#22060A")], cx=cx / BW, cy=cy / BH, r=0.75)))
    rays = []
    for i in range(24):
        rays.append(path(sector_path(cx, cy, 0, 1400, i * 15, i * 15 + 7.5), fill="#FFD36A"))
    doc.add(g("".join(rays), opacity="0.07"))
    doc.add(circle(cx, cy, 330, fill=doc.rad([(0, "#FFE08A", 0.35), (0.7, "#FFB74A", 0.12), (1, "#FFB74A", 0)])))
    # the right half holds the puzzles: a calm lacquer panel with a gold edge
    # (it stays inside a 16:9 window and ends above the player's purse and the video button)
    px0, py0, px1, py1 = 858, 204, 1462, 712
    doc.add(rect(px0, py0, px1 - px0, py1 - py0, 30, fill=doc.lin([(0, "#3A0A10", 0.75), (1, "#22060A", 0.85)]),
                 stroke="#C98A1B", sw=2.5))
    for i in range(10):
        doc.add(g(cloud_scroll(0, 0, 0.9, "#C98A1B"), f"translate({f(90 + i * 170)},{f(BH - 110)})", opacity="0.3"))
    return doc


# ---- the wheel: 560 x 560, centre (280, 280); ten sectors of 36 degrees, sector 0 at the top ----------

WR = 262


def wheel_sector(light):
    doc = Doc(560, 560)
    if light:
        fill = doc.rad([(0, "#FFF6E3"), (0.6, "#FFE7A6"), (1, "#F0B648")], cx=0.5, cy=0.5, r=0.5)
    else:
        fill = doc.rad([(0, "#E0473C"), (0.6, "#B81E24"), (1, "#6E0E14")], cx=0.5, cy=0.5, r=0.5)
    doc.add(path(sector_path(280, 280, 0, WR, -18, 18), fill=fill, stroke="#7A4A0C", sw=2))
    # a faint drum-ring band inside each sector
    doc.add(path(sector_path(280, 280, 96, 102, -16, 16), fill="#FFFFFF" if not light else "#C98A1B", extra=' opacity="0.22"'))
    # the gold divider along the sector's leading edge and its stud at the rim; it turns with the sector
    p0, p1 = arc_pt(280, 280, 70, -18), arc_pt(280, 280, WR - 2, -18)
    doc.add(path(f"M{f(p0[0])},{f(p0[1])} L{f(p1[0])},{f(p1[1])}", stroke="#7A4A0C", sw=4))
    doc.add(path(f"M{f(p0[0])},{f(p0[1])} L{f(p1[0])},{f(p1[1])}", stroke="#FFE08A", sw=1.6))
    x, y = arc_pt(280, 280, WR - 8, -18)
    doc.add(circle(x, y, 5, fill="#FFE08A", stroke=INK, sw=1.4))
    return doc


def wheel_rim():
    doc = Doc(560, 560)
    c = 280
    gold = doc.lin([(0, "#FFF1B8"), (0.4, "#FFC83D"), (1, "#8A5410")])
    ring = (f"M{c},{c - 280} A280,280 0 1 1 {c - 0.01},{c - 280} Z M{c},{c - WR + 4} A{WR - 4},{WR - 4} 0 1 0 {c + 0.01},{c - WR + 4} Z")
    doc.add(path(ring, fill=gold, stroke=INK, sw=OW, extra=' fill-rule="evenodd"'))
    doc.add(circle(c, c, 270, stroke="#7A4A0C", sw=2, extra=' opacity="0.7"'))
    for i in range(20):
        x, y = arc_pt(c, c, 270, i * 18 + 9)
        doc.add(circle(x, y, 7.5, fill=doc.rad([(0, "#FFFFFF"), (0.5, "#FFF1B8"), (1, "#FFB300")]), stroke=INK, sw=1.6))
    return doc


def wheel_shadow():
    doc = Doc(620, 620)
    doc.add(soft_shadow(doc, 310, 310, 305, 305, 0.55))
    return doc


def wheel_pointer():
    doc = Doc(72, 96)
    body = "M36,92 C24,70 8,50 8,30 C8,13 20,4 36,4 C52,4 64,13 64,30 C64,50 48,70 36,92 Z"
    doc.add(path(body, fill=doc.lin([(0, "#FFF1B8"), (0.5, "#FFC83D"), (1, "#A86A12")]), stroke=INK, sw=OW))
    doc.add(circle(36, 30, 13, fill=doc.rad([(0, "#FF8A80"), (0.6, "#D32F2F"), (1, "#7A0F14")], cx=0.4, cy=0.35), stroke=INK, sw=2))
    doc.add(path("M28,24 A9,9 0 0 1 38,20", stroke="#FFFFFF", sw=2.4, extra=' opacity="0.8"'))
    doc.add(path("M16,22 C18,14 26,9 34,8", stroke="#FFFBE6", sw=2.4, extra=' opacity="0.7"'))
    return doc


def wheel_hub():
    doc = Doc(150, 150)
    c = 75
    doc.add(soft_shadow(doc, c, c + 6, 74, 74, 0.5))
    doc.add(circle(c, c, 70, fill=doc.lin([(0, "#FFF1B8"), (0.45, "#FFC83D"), (1, "#8A5410")]), stroke=INK, sw=OW))
    doc.add(circle(c, c, 58, fill=doc.rad([(0, "#E84A3C"), (0.7, "#B01C22"), (1, "#5A0F14")], cx=0.5, cy=0.35), stroke=INK, sw=2.4))
    for i in range(16):
        p0, p1 = arc_pt(c, c, 50, i * 22.5), arc_pt(c, c, 56, i * 22.5)
        doc.add(path(f"M{f(p0[0])},{f(p0[1])} L{f(p1[0])},{f(p1[1])}", stroke="#FFE08A", sw=1.6, extra=' opacity="0.7"'))
    doc.add(path("M30,52 A50,50 0 0 1 98,28", stroke="#FFFFFF", sw=3, extra=' opacity="0.35"'))
    return doc


# ---- prize items ----------------------------------------------------------------------------------

def item_gold():
    doc = Doc(96, 88)
    doc.add(soft_shadow(doc, 48, 80, 40, 7, 0.5))
    # a heap of holed coins, the back row first
    for (x, y, r) in ((28, 44, 19), (68, 44, 19), (48, 34, 20), (20, 62, 18), (48, 60, 21), (76, 62, 18)):
        doc.add(coin(doc, x, y, r, osw=2.4))
    return doc


def item_ticket():
    doc = Doc(96, 88)
    doc.add(soft_shadow(doc, 48, 80, 40, 7, 0.5))
    for (dx, dy, rot, top, bottom) in ((-6, -4, -24, "#7CC4FF", "#2F8FD8"), (4, 4, -10, "#FFB55A", "#F57C00")):
        w, h = 70, 40
        n = h * 0.2
        x, y = -w / 2, -h / 2
        d = (f"M{f(x)},{f(y)} H{f(w / 2)} V{f(-n)} A{f(n)},{f(n)} 0 0 0 {f(w / 2)},{f(n)} V{f(h / 2)} H{f(x)} V{f(n)} "
             f"A{f(n)},{f(n)} 0 0 0 {f(x)},{f(-n)} Z")
        body = (path(d, fill=doc.lin([(0, top), (1, bottom)]), stroke=INK, sw=2.8) +
                path(f"M{f(w * 0.2)},{f(-h / 2 + 5)} V{f(h / 2 - 5)}", stroke=INK, sw=1.8, extra=' stroke-dasharray="3.5 3"') +
                poly(star(-w * 0.1, 0, 12, 5.2, 5), fill="#FFF1B8", stroke=INK, sw=2) +
                path(f"M{f(-w / 2 + 6)},{f(-h / 2 + 5)} H{f(w * 0.12)}", stroke="#FFFFFF", sw=2.4, extra=' opacity="0.6"'))
        doc.add(placed(body, 48 + dx, 44 + dy, rot))
    return doc


def bar_fill():
    doc = Doc(490, 26)
    doc.add(rect(0, 0, 490, 26, 13, fill=doc.lin([(0, "#FFF1B8"), (0.4, "#FFC83D"), (1, "#E65100")]), stroke="#7A2E08", sw=1.6))
    doc.add(rect(8, 4, 474, 5, 2.5, fill="#FFFFFF", extra=' opacity="0.45"'))
    return doc


# ---- the puzzles: 240 x 240 folk prints on their own colour, cut into four 120 x 120 pieces ---------

P = 240


def print_frame(doc, paper, inner):
    """Paper, a coloured field and the printed double border."""
    return (rect(0, 0, P, P, fill=paper) +
            rect(10, 10, P - 20, P - 20, 4, fill=inner, stroke=INK, sw=3) +
            rect(4, 4, P - 8, P - 8, 6, fill="none", stroke=INK, sw=2.2))


def carp_print():
    doc = Doc(P, P)
    sky = doc.lin([(0, "#BFE4FF"), (1, "#5AAEEA")])
    doc.add(print_frame(doc, "#FFF6E3", sky))
    doc.add(circle(182, 52, 24, fill="#FFF1B8", stroke=INK, sw=2.4))
    doc.add(cloud_scroll(28, 60, 0.55, "#FFFFFF"))
    # the carp leaps in an arc, head up to the left
    body = ("M62,150 C54,118 70,84 104,70 C132,58 160,64 176,86 C186,100 186,118 176,130 "
            "C162,148 138,150 120,146 C100,142 84,150 76,164 Z")
    tail = "M170,122 C186,120 204,110 214,94 C212,116 212,136 220,156 C204,146 188,140 172,138 Z"
    fin_top = "M112,72 C118,50 138,42 156,46 C150,56 146,64 146,72 Z"
    fin_low = "M116,144 C122,164 136,174 152,176 C146,164 142,154 142,146 Z"
    doc.add(path(tail, fill="#E85A2A", stroke=INK, sw=2.6))
    doc.add(path("M182,118 L206,104 M184,128 L210,126 M182,136 L206,146", stroke="#8A1E10", sw=1.6))
    doc.add(path(fin_top, fill="#F27A2E", stroke=INK, sw=2.4))
    doc.add(path(fin_low, fill="#F27A2E", stroke=INK, sw=2.4))
    doc.add(path(body, fill=doc.lin([(0, "#FFB347"), (0.6, "#F26A1E"), (1, "#C0391B")]), stroke=INK, sw=3))
    # scales in rows, a woodcut's crescent marks
    for row, (y0, n, x0) in enumerate(((92, 4, 110), (106, 5, 100), (120, 5, 100), (134, 3, 116))):
        for i in range(n):
            x, y = x0 + i * 15, y0
            doc.add(path(f"M{f(x - 6)},{f(y)} A7,7 0 0 0 {f(x + 6)},{f(y)}", stroke="#8A1E10", sw=1.8))
    doc.add(circle(82, 102, 7, fill="#FFF6E3", stroke=INK, sw=2))
    doc.add(circle(83, 102, 3, fill=INK))
    doc.add(path("M66,122 C72,126 78,126 82,122", stroke=INK, sw=2))
    doc.add(path("M70,118 C56,112 46,100 44,88 M74,124 C60,126 46,122 38,114", stroke=INK, sw=1.8))
    # waves with their white crests
    waves = ("M10,196 C30,176 50,176 62,192 C74,176 96,176 108,194 C120,176 142,176 154,192 C166,176 188,176 200,194 "
             "C210,180 222,178 230,184 L230,230 L10,230 Z")
    doc.add(path(waves, fill="#1F5FA8", stroke=INK, sw=2.6))
    for x in (30, 78, 124, 170, 214):
        doc.add(path(f"M{f(x - 14)},{f(188)} C{f(x - 8)},{f(180)} {f(x + 4)},{f(180)} {f(x + 8)},{f(188)}", stroke="#FFFFFF", sw=2.6))
    doc.add(path("M20,214 C40,206 60,206 80,214 C100,206 120,206 140,214 C160,206 180,206 200,214 C210,210 220,210 228,212",
                 stroke="#9ED0FF", sw=2))
    for (x, y, r) in ((52, 170, 5), (44, 154, 3.5), (58, 142, 2.5)):
        doc.add(circle(x, y, r, fill="#FFFFFF", stroke=INK, sw=1.4))
    return doc


def rooster_print():
    doc = Doc(P, P)
    field = doc.rad([(0, "#FFE7A6"), (1, "#F6A23C")], cx=0.5, cy=0.35, r=0.8)
    doc.add(print_frame(doc, "#FFF6E3", field))
    doc.add(circle(46, 46, 20, fill="#FF7A2E", stroke=INK, sw=2.4))
    for i in range(12):
        p0, p1 = arc_pt(46, 46, 25, i * 30), arc_pt(46, 46, 32, i * 30)
        doc.add(path(f"M{f(p0[0])},{f(p0[1])} L{f(p1[0])},{f(p1[1])}", stroke="#D9480F", sw=2.4))
    # the tail: long sickle feathers in jade, blue and red
    for (d, col) in (("M146,118 C176,76 214,70 222,96 C206,92 186,104 170,132 Z", "#2E8B57"),
                     ("M150,128 C186,100 222,108 222,138 C206,128 188,132 170,146 Z", "#1F5FA8"),
                     ("M148,138 C180,130 210,146 204,176 C192,160 176,156 162,160 Z", "#C62828"),
                     ("M146,112 C160,70 190,50 210,62 C192,68 176,86 164,120 Z", "#1B1A22")):
        doc.add(path(d, fill=col, stroke=INK, sw=2.4))
    body = ("M92,96 C84,112 84,138 96,156 C110,176 140,180 158,166 C172,154 172,132 160,118 "
            "C146,104 124,108 112,96 C106,90 98,88 92,96 Z")
    doc.add(path(body, fill=doc.lin([(0, "#FF8A3D"), (1, "#C0391B")]), stroke=INK, sw=3))
    wing = "M112,126 C122,114 146,114 156,128 C150,146 132,154 116,148 C110,142 108,132 112,126 Z"
    doc.add(path(wing, fill="#FFC83D", stroke=INK, sw=2.4))
    for i in range(4):
        doc.add(path(f"M{f(118 + i * 9)},{f(132 + i)} C{f(124 + i * 9)},{f(140)} {f(128 + i * 9)},{f(142)} {f(132 + i * 9)},{f(144)}",
                     stroke="#8A4A0C", sw=1.6))
    # neck, head, comb, wattle and beak
    doc.add(path("M92,100 C86,86 86,70 92,60 C100,50 114,52 118,62 C122,74 114,88 112,100 Z",
                 fill="#FFB347", stroke=INK, sw=2.6))
    doc.add(path("M92,56 C90,44 98,40 102,46 C104,36 114,36 114,46 C120,40 128,46 122,56 Z", fill="#D32F2F", stroke=INK, sw=2.2))
    doc.add(path("M88,70 L74,74 L88,78 Z", fill="#FFD54A", stroke=INK, sw=2))
    doc.add(path("M92,80 C86,88 88,96 94,94 C96,90 96,84 94,80 Z", fill="#D32F2F", stroke=INK, sw=1.8))
    doc.add(circle(100, 66, 4.5, fill="#FFF6E3", stroke=INK, sw=1.6))
    doc.add(circle(100.5, 66, 2, fill=INK))
    for i in range(5):
        doc.add(path(f"M{f(90 + i * 5)},{f(88 + i * 3)} l6,4", stroke="#C0391B", sw=1.6))
    # legs and the ground with grass
    doc.add(path("M118,172 L114,200 M140,172 L144,200 M106,202 L114,200 L122,204 M136,204 L144,200 L152,202",
                 stroke="#E09A1B", sw=4))
    doc.add(path("M118,172 L114,200 M140,172 L144,200", stroke=INK, sw=1.2))
    doc.add(path("M10,204 C60,196 180,196 230,204 L230,230 L10,230 Z", fill="#7BB661", stroke=INK, sw=2.4))
    for x in (28, 60, 96, 178, 208):
        doc.add(path(f"M{f(x)},{f(206)} l-4,-12 M{f(x)},{f(206)} l4,-10 M{f(x)},{f(206)} l0,-14", stroke="#2E6B2E", sw=2))
    return doc


def pig_print():
    doc = Doc(P, P)
    field = doc.lin([(0, "#D8F2C2"), (1, "#8CCB6E")])
    doc.add(print_frame(doc, "#FFF6E3", field))
    # a banana leaf and a hill behind
    doc.add(path("M14,150 C60,120 120,126 230,108 L230,230 L10,230 Z", fill="#5FA35A", stroke=INK, sw=2.4))
    doc.add(circle(190, 46, 18, fill="#FFE08A", stroke=INK, sw=2.2))
    doc.add(cloud_scroll(30, 48, 0.55, "#FFFFFF"))
    doc.add(cloud_scroll(150, 70, 0.45, "#FFFFFF"))
    # the fat pig of the New Year prints, facing left, with its swirls
    body = ("M52,128 C50,98 78,80 118,80 C160,80 188,96 192,124 C196,150 178,172 140,174 "
            "L84,174 C62,172 52,154 52,128 Z")
    doc.add(soft_shadow(doc, 122, 190, 80, 10, 0.45))
    for (x0, x1) in ((76, 72), (98, 96), (150, 152), (170, 174)):
        doc.add(path(f"M{f(x0 - 7)},{f(166)} L{f(x1 - 7)},{f(192)} L{f(x1 + 7)},{f(192)} L{f(x0 + 7)},{f(166)} Z",
                     fill="#3A3340", stroke=INK, sw=2.2))
    doc.add(path(body, fill=doc.lin([(0, "#5A5262"), (1, "#2A2430")]), stroke=INK, sw=3))
    doc.add(path("M64,112 C80,92 120,86 160,92", stroke="#8C8496", sw=3, extra=' opacity="0.8"'))
    # the two swirls on the flank
    for (cx, cy, r) in ((112, 130, 20), (154, 130, 16)):
        doc.add(circle(cx, cy, r, fill="#FFF6E3", stroke=INK, sw=2.2))
        doc.add(path(f"M{f(cx)},{f(cy - r)} A{f(r / 2)},{f(r / 2)} 0 0 1 {f(cx)},{f(cy)} A{f(r / 2)},{f(r / 2)} 0 0 0 {f(cx)},{f(cy + r)} "
                     f"A{f(r)},{f(r)} 0 0 1 {f(cx)},{f(cy - r)} Z", fill="#D32F2F", stroke=INK, sw=1.6))
        doc.add(circle(cx, cy - r / 2, r * 0.14, fill="#D32F2F"))
        doc.add(circle(cx, cy + r / 2, r * 0.14, fill="#FFF6E3"))
    # head: snout, ear and eye
    doc.add(path("M64,86 C56,72 62,60 76,62 C80,72 80,80 76,90 Z", fill="#3A3340", stroke=INK, sw=2.2))
    doc.add(ellipse(60, 122, 28, 26, fill=doc.lin([(0, "#5A5262"), (1, "#2E2834")]), stroke=INK, sw=2.8))
    doc.add(ellipse(32, 130, 10, 12, fill="#E58A9A", stroke=INK, sw=2.2))
    doc.add(circle(29, 126, 1.8, fill=INK))
    doc.add(circle(29, 134, 1.8, fill=INK))
    doc.add(circle(52, 112, 4.5, fill="#FFF6E3", stroke=INK, sw=1.6))
    doc.add(circle(51, 112, 2, fill=INK))
    doc.add(path("M40,146 C48,150 56,150 62,146", stroke=INK, sw=2))
    doc.add(path("M44,104 C50,98 60,98 64,102", stroke="#8C8496", sw=2.4))
    doc.add(path("M188,112 C200,104 206,112 198,118 C192,122 196,130 204,126", stroke=INK, sw=2.4))
    # grass tufts
    for x in (24, 58, 196, 216):
        doc.add(path(f"M{f(x)},{f(216)} l-5,-12 M{f(x)},{f(216)} l5,-11 M{f(x)},{f(216)} l0,-15", stroke="#1F5A2E", sw=2))
    return doc


PUZZLES = {"blue": carp_print, "orange": rooster_print, "green": pig_print}


def pieces(name, make):
    """Writes the four quarters of a picture; each shares the picture and shows one quarter by its view box."""
    doc = make()
    full = doc.text()
    head, rest = full.split(">", 1)
    for i, (x, y) in enumerate(((0, 0), (120, 0), (0, 120), (120, 120))):
        edge = rect(x + 1, y + 1, 118, 118, 3, fill="none", stroke=INK, sw=2, extra=' opacity="0.55"')
        body = rest.replace("\n</svg>", f"\n{edge}\n</svg>")
        text = (f'<svg xmlns="http://www.w3.org/2000/svg" width="120" height="120" viewBox="{x} {y} 120 120">' + body)
        with open(os.path.join(ROOT, "luckywheel", f"{name}_{i}.svg"), "w", encoding="utf-8") as fh:
            fh.write(text)


def main():
    out = {
        "pokerdeal/bg_pokerdeal": bg_pokerdeal,
        "luckywheel/bg_luckywheel": bg_luckywheel,
        "luckywheel/wheel_sector_a": lambda: wheel_sector(False),
        "luckywheel/wheel_sector_b": lambda: wheel_sector(True),
        "luckywheel/wheel_rim": wheel_rim,
        "luckywheel/wheel_shadow": wheel_shadow,
        "luckywheel/wheel_pointer": wheel_pointer,
        "luckywheel/wheel_hub": wheel_hub,
        "luckywheel/item_gold": item_gold,
        "luckywheel/item_ticket": item_ticket,
        "luckywheel/bar_fill": bar_fill,
    }
    for name, make in out.items():
        make().write(os.path.join(ROOT, name + ".svg"))
    for name, make in PUZZLES.items():
        pieces(name, make)


if __name__ == "__main__":
    main()
