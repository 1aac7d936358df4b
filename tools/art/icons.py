"""Icons for the lobby's top bar and boards: 64 x 64, bold dark outline, flat bright fills."""
import math
from svgkit import *

S = 64
OW = 3.4           # outline width: about 2 px at 40 px
ORANGE = "#FFA726"
RED = "#E53935"
RED_DARK = "#A8182A"
BLUE = "#2F8FD8"
GREEN = "#43B047"
YELLOW = "#FFC93C"


def flat_gold(doc):
    return doc.lin([(0, "#FFE58A"), (0.5, YELLOW), (1, "#E09A1C")])


def outlined_stroke(d, color, width, ow=OW):
    """A thick line with the folk-print outline round it."""
    return path(d, stroke=INK, sw=width + 2 * ow) + path(d, stroke=color, sw=width)


def shine(d, width=2.4, opacity=0.75):
    return path(d, stroke="#FFFFFF", sw=width, extra=f' opacity="{f(opacity)}"')


def icon_gold():
    doc = Doc(S, S)
    doc.add(coin(doc, 32, 32, 27, osw=OW))
    return doc


def ticket_shape(doc, w, h, fill):
    x, y = -w / 2, -h / 2
    n = h * 0.2
    d = (f"M{f(x)},{f(y)} H{f(w / 2)} V{f(-n)} A{f(n)},{f(n)} 0 0 0 {f(w / 2)},{f(n)} V{f(h / 2)} H{f(x)} V{f(n)} "
         f"A{f(n)},{f(n)} 0 0 0 {f(x)},{f(-n)} Z")
    return path(d, fill=fill, stroke=INK, sw=OW)


def icon_ticket():
    doc = Doc(S, S)
    fill = doc.lin([(0, "#FFB55A"), (1, "#F57C00")])
    w, h = 54, 32
    body = (ticket_shape(doc, w, h, fill) +
            path(f"M{f(w * 0.2)},{f(-h / 2 + 4)} V{f(h / 2 - 4)}", stroke=INK, sw=1.8, extra=' stroke-dasharray="3 2.6"') +
            poly(star(-w * 0.1, 0, 10, 4.4, 5), fill="#FFF1B8", stroke=INK, sw=2) +
            shine(f"M{f(-w / 2 + 5)},{f(-h / 2 + 4)} H{f(w * 0.12)}", 2.2, 0.6))
    doc.add(placed(body, 32, 33, -18))
    return doc


def trophy(doc, cx, cy, k=1.0, gem=RED):
    gold = flat_gold(doc)
    t = f"translate({f(cx)},{f(cy)}) scale({f(k)})"
    cup = "M-17,-22 H17 V-10 C17,2 9,9 0,9 C-9,9 -17,2 -17,-10 Z"
    parts = [outlined_stroke("M-16,-17 C-28,-17 -28,-2 -13,2 M16,-17 C28,-17 28,-2 13,2", "#E09A1C", 3.6),
             path("M-5,8 L-3,15 H3 L5,8 Z", fill=gold, stroke=INK, sw=OW),
             rect(-13, 15, 26, 10, 2.5, fill=RED_DARK, stroke=INK, sw=OW),
             rect(-7, 17.8, 14, 4.4, 1, fill="#FFE08A"),
             path(cup, fill=gold, stroke=INK, sw=OW),
             poly(star(0, -8, 7.5, 3.2, 5), fill=gem, stroke=INK, sw=1.6),
             shine("M-12,-17 V-10 C-12,-6 -10,-3 -8,-1", 2.4, 0.8)]
    return g("".join(parts), t)


def icon_trophy():
    doc = Doc(S, S)
    doc.add(trophy(doc, 32, 32, 1.0))
    return doc


def lantern(doc, cx, cy, k, glow, swing):
    if glow > 0.8:
        stops = [(0, "#FFFBD0"), (0.42, "#FFC040"), (0.8, RED), (1, "#8E1420")]
    else:
        stops = [(0, "#FFD070"), (0.22, "#FF8A30"), (0.66, RED), (1, "#8E1420")]
    body = doc.rad(stops, cx=0.5, cy=0.55, r=0.6)
    gold = flat_gold(doc)
    parts = [outlined_stroke("M0,-31 V-23", "#FFC93C", 2, 1.4),
             rect(-9, -23, 18, 6, 2, fill=gold, stroke=INK, sw=OW * 0.9),
             ellipse(0, -1, 21, 17, fill=body, stroke=INK, sw=OW),
             path("M-9,-15.5 C-14,-6 -14,4 -9,13.5 M9,-15.5 C14,-6 14,4 9,13.5 M0,-18 V16", stroke="#8E1420", sw=1.6, extra=' opacity="0.75"'),
             rect(-9, 14, 18, 6, 2, fill=gold, stroke=INK, sw=OW * 0.9),
             path("M-4,20 L-5,31 M0,20 V32 M4,20 L5,31", stroke=INK, sw=4.2),
             path("M-4,20 L-5,31 M0,20 V32 M4,20 L5,31", stroke="#FFC93C", sw=2),
             shine("M-14,-8 C-13,-12 -10,-14 -7,-15", 2.2, 0.7)]
    return g("".join(parts), f"translate({f(cx)},{f(cy)}) rotate({f(swing)}) scale({f(k)})")


def icon_event(frame):
    doc = Doc(S, S)
    # the lantern swings a little and its flame flickers between the two frames
    if frame == 1:
        doc.add(lantern(doc, 30, 32, 1.0, 1.0, -4))
        doc.add(poly(star(53, 14, 7, 2, 4, rot=-90), fill="#FFF3B0", stroke=INK, sw=1.4))
        doc.add(poly(star(10, 46, 4.5, 1.4, 4, rot=-90), fill="#FFF3B0", stroke=INK, sw=1.2))
    else:
        doc.add(lantern(doc, 32, 32, 1.0, 0.55, 4))
        doc.add(poly(star(10, 16, 6, 1.8, 4, rot=-90), fill="#FFF3B0", stroke=INK, sw=1.4))
        doc.add(poly(star(54, 44, 5, 1.5, 4, rot=-90), fill="#FFF3B0", stroke=INK, sw=1.2))
    return doc


def icon_menu():
    doc = Doc(S, S)
    gold = flat_gold(doc)
    for y in (15, 28, 41):
        doc.add(rect(10, y, 44, 9, 4.5, fill=gold, stroke=INK, sw=OW))
        doc.add(shine(f"M15,{f(y + 2.6)} H30", 1.8, 0.8))
    return doc


def icon_mission():
    doc = Doc(S, S)
    paper = doc.lin([(0, "#FFFBEF"), (1, "#F2DDB0")])
    rod = doc.lin([(0, "#E0463E"), (1, "#8E1420")], 0, 0, 1, 0)
    doc.add(rect(10, 12, 44, 40, 3, fill=paper, stroke=INK, sw=OW))
    for y in (21, 28, 35, 42):
        doc.add(path(f"M16,{y} H{40 if y < 40 else 30}", stroke="#C9A46A", sw=2.4))
    for x in (5, 51):
        doc.add(rect(x, 8, 8, 48, 4, fill=rod, stroke=INK, sw=OW))
        doc.add(rect(x + 0.5, 4, 7, 6, 2, fill=YELLOW, stroke=INK, sw=2.2))
        doc.add(rect(x + 0.5, 54, 7, 6, 2, fill=YELLOW, stroke=INK, sw=2.2))
    doc.add(outlined_stroke("M26,38 L35,47 L54,22", GREEN, 6.5))
    doc.add(shine("M36,44 L53,23", 1.6, 0.5))
    return doc


def icon_collection():
    doc = Doc(S, S)
    # cards rising out of an album
    for (x, y, a, r, s) in ((24, 22, -20, "A", "s"), (32, 19, 0, "K", "h"), (40, 22, 20, "Q", "d")):
        doc.add(placed(card_face(doc, 20, 28, r, s, big=False, osw=2.4), x, y, a))
    cover = doc.lin([(0, "#E0463E"), (1, "#8E1420")])
    doc.add(rect(8, 30, 48, 28, 4, fill=cover, stroke=INK, sw=OW))
    doc.add(rect(8, 30, 10, 28, 3, fill="#6E101A", stroke=INK, sw=2.4))
    doc.add(rect(23, 37, 26, 14, 2, fill="none", stroke="#FFC93C", sw=2.2))
    doc.add(coin(doc, 36, 44, 5, osw=1.4, hole=False))
    doc.add(path("M48,30 H56 V38 Z M48,58 H56 V50 Z", fill="#FFC93C", stroke=INK, sw=1.8))
    doc.add(shine("M21,33 H46", 1.8, 0.45))
    return doc


def icon_shop():
    doc = Doc(S, S)
    red = doc.lin([(0, "#F04A3E"), (1, "#B01C26")])
    doc.add(rect(12, 6, 40, 52, 5, fill=red, stroke=INK, sw=OW))
    doc.add(path("M12.8,12 C20,26 44,26 51.2,12 V11 C51.2,8 49,6.8 47,6.8 H17 C15,6.8 12.8,8 12.8,11 Z", fill="#C62832",
                 stroke=INK, sw=OW))
    doc.add(path("M18,40 C22,36 26,44 32,40 C38,36 42,44 46,40 M18,48 C22,44 26,52 32,48 C38,44 42,52 46,48",
                 stroke="#FFC93C", sw=2))
    doc.add(coin(doc, 32, 24, 9, osw=2.6))
    doc.add(shine("M16,36 V52", 2, 0.4))
    return doc


def icon_top():
    doc = Doc(S, S)
    gold = flat_gold(doc)
    crown = "M8,22 L20,34 L32,12 L44,34 L56,22 L51,50 H13 Z"
    doc.add(path(crown, fill=gold, stroke=INK, sw=OW))
    doc.add(rect(11, 47, 42, 9, 3, fill=gold, stroke=INK, sw=OW))
    for x, y in ((8, 20), (32, 10), (56, 20)):
        doc.add(circle(x, y, 4.4, fill=gold, stroke=INK, sw=2.6))
    doc.add(circle(32, 38, 5.4, fill=RED, stroke=INK, sw=2.2))
    doc.add(poly([(20, 40), (23, 43.5), (20, 47), (17, 43.5)], fill=BLUE, stroke=INK, sw=1.8))
    doc.add(poly([(44, 40), (47, 43.5), (44, 47), (41, 43.5)], fill=BLUE, stroke=INK, sw=1.8))
    doc.add(shine("M15,31 L16,42", 2, 0.7))
    return doc


def icon_video():
    doc = Doc(S, S)
    screen = doc.lin([(0, "#4FA8EC"), (1, "#14508F")])
    doc.add(rect(4, 10, 50, 38, 6, fill=screen, stroke=INK, sw=OW))
    for x in range(10, 52, 8):
        doc.add(rect(x - 1.8, 13.5, 4, 3.5, 1, fill="#FFFFFF", extra=' opacity="0.85"'))
        doc.add(rect(x - 1.8, 41, 4, 3.5, 1, fill="#FFFFFF", extra=' opacity="0.85"'))
    doc.add(path("M22,20 L39,29 L22,38 Z", fill="#FFFFFF", stroke=INK, sw=2.8))
    doc.add(coin(doc, 48, 47, 13, osw=2.8))
    return doc


def icon_dksd():
    doc = Doc(S, S)
    silk = doc.lin([(0, "#FFE68A"), (1, "#F2B83A")])
    rod = doc.lin([(0, "#E0463E"), (1, "#8E1420")])
    doc.add(rect(14, 10, 36, 44, 2, fill=silk, stroke=INK, sw=OW))
    for i, y in enumerate((19, 25, 31, 37)):
        doc.add(path(f"M{20 + (i % 2) * 2},{y} H{40 - (i % 2) * 4}", stroke="#8A5A10", sw=2.2))
    doc.add(rect(34, 40, 10, 10, 1.5, fill=RED, stroke=INK, sw=2))
    doc.add(path("M37,43 H41 M37,47 H41 M39,43 V47", stroke="#FFE08A", sw=1.2))
    for y in (5, 51):
        doc.add(rect(8, y, 48, 8, 4, fill=rod, stroke=INK, sw=OW))
        doc.add(circle(7, y + 4, 3.6, fill=YELLOW, stroke=INK, sw=2.2))
        doc.add(circle(57, y + 4, 3.6, fill=YELLOW, stroke=INK, sw=2.2))
    doc.add(shine("M12,7 H30", 1.6, 0.5))
    return doc


def icon_close():
    doc = Doc(S, S)
    ring = doc.lin([(0, "#FFF1B8"), (0.5, "#FFC93C"), (1, "#B8730F")])
    disc = doc.lin([(0, "#E0463E"), (1, "#8E1420")])
    doc.add(circle(32, 32, 28, fill=ring, stroke=INK, sw=OW))
    doc.add(circle(32, 32, 21, fill=disc, stroke=INK, sw=2.4))
    doc.add(outlined_stroke("M23,23 L41,41 M41,23 L23,41", EGGSHELL, 7, 2.6))
    doc.add(shine("M12,24 A21,21 0 0 1 26,10", 2.6, 0.8))
    return doc


def icon_sound():
    doc = Doc(S, S)
    gold = flat_gold(doc)
    doc.add(path("M8,24 H18 L32,11 V53 L18,40 H8 Z", fill=gold, stroke=INK, sw=OW))
    doc.add(outlined_stroke("M40,24 C44,28 44,36 40,40", EGGSHELL, 4.5, 2.6))
    doc.add(outlined_stroke("M46,17 C54,25 54,39 46,47", EGGSHELL, 4.5, 2.6))
    doc.add(shine("M11,27 H17", 2, 0.7))
    return doc


def icon_music():
    doc = Doc(S, S)
    gold = flat_gold(doc)
    doc.add(path("M20,46 V16 L50,9 V40", stroke=INK, sw=5 + 2 * OW))
    doc.add(path("M20,16 L50,9 V17 L20,24 Z", fill=gold, stroke=INK, sw=OW))
    doc.add(ellipse(15, 47, 8.5, 6.5, fill=gold, stroke=INK, sw=OW, extra=' transform="rotate(-20 15 47)"'))
    doc.add(ellipse(45, 41, 8.5, 6.5, fill=gold, stroke=INK, sw=OW, extra=' transform="rotate(-20 45 41)"'))
    doc.add(path("M20,46 V20 M50,40 V13", stroke="#FFC93C", sw=5))
    doc.add(shine("M24,18 L46,13", 1.6, 0.7))
    return doc


def icon_back():
    doc = Doc(S, S)
    fill = "#FFA726"
    shaft = "M22,30 H38 C47,30 53,36 53,43 C53,50 47,55 38,55 H30"
    head = [(5, 30), (24, 13), (24, 47)]
    doc.add(path(shaft, stroke=INK, sw=11 + 2 * OW))
    doc.add(poly(head, fill=fill, stroke=INK, sw=OW))
    doc.add(path(shaft, stroke=fill, sw=11))
    doc.add(shine("M24,26.5 H38 C43,26.5 47,28.5 49.5,32", 2, 0.7))
    return doc


def icon_check():
    doc = Doc(S, S)
    gold = doc.lin([(0, "#FFF1B8"), (0.45, "#FFC93C"), (1, "#C98A1B")], user=True, x1=0, y1=10, x2=0, y2=54)
    d = "M12,34 L26,48 L53,16"
    doc.add(path(d, stroke=INK, sw=10 + 2 * OW))
    doc.add(path(d, stroke=gold, sw=10))
    doc.add(shine("M14,33 L25,44", 1.8, 0.6))
    return doc


def btn_elip(body_top, body_bottom, rim, glow):
    """A glossy pill for a choice among amounts: dark outline, a thin light rim, a body lit from above with a
    gloss on its upper half and a shade along its foot, and a soft shadow under it. The round ends are as wide
    as the pill is high, so it may be stretched sideways by nine slices."""
    w, h = 160, 64
    doc = Doc(w, h)
    x, y, bw, bh = 3, 3, w - 6, h - 10
    r = bh / 2
    doc.add(soft_shadow(doc, w / 2, h - 9, w / 2 - 6, 8, 0.45))
    doc.add(path(rrect_path(x, y, bw, bh, r), fill=INK))
    body = doc.lin([(0, body_top), (1, body_bottom)])
    doc.add(path(rrect_path(x + 2.5, y + 2.5, bw - 5, bh - 5, r - 2.5), fill=body, stroke=rim, sw=2))
    shade = doc.lin([(0, "#000000", 0), (1, "#000000", 0.28)])
    doc.add(path(rrect_path(x + 6, y + bh * 0.55, bw - 12, bh * 0.45 - 4, (bh * 0.45 - 4) / 2), fill=shade))
    gloss = doc.lin([(0, "#FFFFFF", 0.75), (1, "#FFFFFF", 0.08)])
    gh = bh * 0.44
    doc.add(path(rrect_path(x + 10, y + 5, bw - 20, gh, gh / 2), fill=gloss))
    doc.add(path(f"M{f(x + 16)},{f(y + 9)} Q{f(x + 22)},{f(y + 6)} {f(x + 34)},{f(y + 6)}", stroke="#FFFFFF", sw=2.4,
                 extra=' opacity="0.9"'))
    doc.add(circle(x + bw - 22, y + 11, 2.2, fill=glow, extra=' opacity="0.9"'))
    return doc


def btn_blue_elip():
    return btn_elip("#4FB0F0", "#14508F", "#BFE3FF", "#E8F6FF")


def btn_orange_elip():
    return btn_elip("#FFC04D", "#E65100", "#FFE08A", "#FFF6D0")


ALL = {"icon_gold": icon_gold, "icon_ticket": icon_ticket, "icon_trophy": icon_trophy,
       "icon_event_1": lambda: icon_event(1), "icon_event_2": lambda: icon_event(2),
       "icon_menu": icon_menu, "icon_mission": icon_mission, "icon_collection": icon_collection,
       "icon_shop": icon_shop, "icon_top": icon_top, "icon_video": icon_video, "icon_dksd": icon_dksd,
       "icon_close": icon_close, "icon_sound": icon_sound, "icon_music": icon_music, "icon_back": icon_back,
       "icon_check": icon_check,
       "btn_blue_elip": btn_blue_elip, "btn_orange_elip": btn_orange_elip}
