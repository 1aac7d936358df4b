"""Writes the pictures of the progress boards: the four collection medals (and their locked greys), the
thirteen collection cards (and their greys), the shop's gold piles and the top board's medals.

    python3 tools/art/progression.py        (from the repository root)
"""
import math
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from svgkit import (Doc, INK, GOLD, GOLD_LIGHT, GOLD_DEEP, EGGSHELL, f, g, path, circle, rect, poly, star,  # noqa: E402
                    soft_shadow, rank, suit, coin, RANK_PATHS)

OUT = os.path.join(os.path.dirname(__file__), "..", "..", "assets", "Images", "progression")

# Bronze, silver, gold and diamond: rim light, rim dark, face light, face dark, ribbon.
METALS = [
    ("#F6C08A", "#8A4A1C", "#E8A060", "#A45A26", "#C0392B"),
    ("#FFFFFF", "#7F8C99", "#E3E9EF", "#A4B0BC", "#2F6FB8"),
    (GOLD_LIGHT, "#9A5F0E", "#FFD54A", "#D08A12", "#C0392B"),
    ("#E8FBFF", "#3E7FA8", "#A8E6F5", "#4BA7CF", "#7B3FB0"),
]
GREY = ("#D8D8D8", "#6A6A6A", "#BDBDBD", "#8C8C8C", "#7A7A7A")
RANKS = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"]


def medal(doc, cx, cy, r, metal, emblem):
    """A round medal on a two-tailed ribbon, lit from above, with an emblem on its face."""
    rim_l, rim_d, face_l, face_d, ribbon = metal
    rib = doc.lin([(0, ribbon), (1, "#3A0C06")])
    parts = [soft_shadow(doc, cx, cy + r * 1.02, r * 0.95, r * 0.18, 0.45),
             poly([(cx - r * 0.62, cy + r * 0.35), (cx - r * 0.95, cy + r * 1.25), (cx - r * 0.55, cy + r * 1.05),
                   (cx - r * 0.3, cy + r * 1.3), (cx - r * 0.1, cy + r * 0.5)], fill=rib, stroke=INK, sw=2.2),
             poly([(cx + r * 0.62, cy + r * 0.35), (cx + r * 0.95, cy + r * 1.25), (cx + r * 0.55, cy + r * 1.05),
                   (cx + r * 0.3, cy + r * 1.3), (cx + r * 0.1, cy + r * 0.5)], fill=rib, stroke=INK, sw=2.2)]
    rim = doc.lin([(0, rim_l), (0.5, face_l), (1, rim_d)])
    face = doc.lin([(0, face_l), (1, face_d)])
    parts.append(circle(cx, cy, r, fill=rim, stroke=INK, sw=3))
    parts.append(circle(cx, cy, r * 0.8, fill=face, stroke=rim_d, sw=2))
    # the bronze-drum ring of little teeth around the face
    for i in range(24):
        a = math.radians(i * 15)
        x1, y1 = cx + math.cos(a) * r * 0.84, cy + math.sin(a) * r * 0.84
        x2, y2 = cx + math.cos(a) * r * 0.93, cy + math.sin(a) * r * 0.93
        parts.append(path(f"M{f(x1)},{f(y1)} L{f(x2)},{f(y2)}", stroke=rim_d, sw=1.6))
    parts.append(emblem)
    parts.append(path(f"M{f(cx - r * 0.62)},{f(cy - r * 0.5)} A{f(r * 0.8)},{f(r * 0.8)} 0 0 1 {f(cx + r * 0.3)},{f(cy - r * 0.76)}",
                      stroke="#FFFFFF", sw=r * 0.07, extra=' opacity="0.7"'))
    return "".join(parts)


def fan(doc, cx, cy, k, grey=False):
    """Three small cards fanned out: the collections are made of cards."""
    out = []
    for i, (a, s) in enumerate(((-22, "s"), (0, "h"), (22, "d"))):
        w, h = 26 * k, 36 * k
        paper = "#E4E4E4" if grey else EGGSHELL
        col = "#7A7A7A" if grey else ("#D21F2B" if s in "hd" else "#1E1A22")
        card = (rect(-w / 2, -h, w, h, 4 * k, fill=paper, stroke=INK, sw=1.8) +
                suit(s, 0, -h * 0.5, w * 0.62, fill=col))
        out.append(g(card, f"translate({f(cx)},{f(cy + 14 * k)}) rotate({a})"))
    return "".join(out)


def gem(cx, cy, r, fill, grey=False):
    """A cut diamond for the last medal."""
    top = cy - r * 0.55
    pts_ = [(cx - r, top), (cx - r * 0.55, cy - r), (cx + r * 0.55, cy - r), (cx + r, top), (cx, cy + r)]
    return (poly(pts_, fill=fill, stroke=INK, sw=2.2) +
            path(f"M{f(cx - r)},{f(top)} H{f(cx + r)} M{f(cx - r * 0.55)},{f(cy - r)} L{f(cx - r * 0.25)},{f(top)} L{f(cx)},{f(cy + r)} "
                 f"L{f(cx + r * 0.25)},{f(top)} L{f(cx + r * 0.55)},{f(cy - r)}", stroke=INK, sw=1.4) +
            path(f"M{f(cx - r * 0.7)},{f(top - r * 0.05)} L{f(cx - r * 0.45)},{f(cy - r * 0.8)}", stroke="#FFFFFF", sw=2,
                 extra=' opacity="0.8"'))


def lock(cx, cy, k):
    """A padlock over a locked medal."""
    return (path(f"M{f(cx - 9 * k)},{f(cy)} V{f(cy - 8 * k)} A{f(9 * k)},{f(9 * k)} 0 0 1 {f(cx + 9 * k)},{f(cy - 8 * k)} V{f(cy)}",
                 stroke=INK, sw=7 * k) +
            path(f"M{f(cx - 9 * k)},{f(cy)} V{f(cy - 8 * k)} A{f(9 * k)},{f(9 * k)} 0 0 1 {f(cx + 9 * k)},{f(cy - 8 * k)} V{f(cy)}",
                 stroke="#B0B0B0", sw=3.6 * k) +
            rect(cx - 14 * k, cy - 1 * k, 28 * k, 22 * k, 4 * k, fill="#9A9A9A", stroke=INK, sw=2.4) +
            circle(cx, cy + 8 * k, 3.2 * k, fill=INK) + rect(cx - 1.4 * k, cy + 8 * k, 2.8 * k, 7 * k, 0, fill=INK))


def collection(i, grey):
    doc = Doc(120, 120)
    metal = GREY if grey else METALS[i]
    cx, cy, r = 60, 52, 40
    emblem = fan(doc, cx, cy - 2, 0.9, grey)
    if i == 3:
        emblem = fan(doc, cx - 6, cy + 2, 0.72, grey) + gem(cx + 18, cy + 12, 11, "#BFEFFF" if not grey else "#CFCFCF", grey)
    doc.add(medal(doc, cx, cy, r, metal, emblem))
    if grey:
        doc.add(lock(cx + 26, cy + 26, 0.9))
    return doc


def collect_card(k, grey):
    """A card of the collection: the face's rank large over a suit; grey while not collected yet."""
    doc = Doc(78, 109)
    w, h = 78, 109
    s = "hdcs"[k % 4]
    paper = doc.lin([(0, "#FFFDF6"), (1, "#F0E0C0")]) if not grey else doc.lin([(0, "#6A5A5C"), (1, "#4A3C3E")])
    col = ("#D21F2B" if s in "hd" else "#1E1A22") if not grey else "#8E8082"
    edge = INK if not grey else "#2A1E20"
    doc.add(rect(1.5, 1.5, w - 3, h - 3, 9, fill=paper, stroke=edge, sw=2.4))
    if not grey:
        doc.add(path(f"M6,4 H{f(w - 6)}", stroke="#FFFFFF", sw=1.6, extra=' opacity="0.9"'))
    rh = 38
    if RANKS[k] == "10":
        # two digits in one box: stretched wider so they read apart
        ten = "M0.6,2.8 L3.2,0.4 V14 M10,0 C7.4,0 6.2,3 6.2,7 C6.2,11 7.4,14 10,14 C12.6,14 13.8,11 13.8,7 C13.8,3 12.6,0 10,0 Z"
        k10 = rh / 14
        doc.add(g(path(ten, stroke=col, sw=3.0), f"translate({f((w - 14 * k10) / 2)},12) scale({f(k10)})"))
    else:
        rw = rh / 14 * 10
        doc.add(rank(RANKS[k], (w - rw) / 2, 12, rh, col, weight=3.2))
    doc.add(suit(s, w / 2, 78, 30, fill=col))
    if grey:
        doc.add(rect(6, 6, w - 12, h - 12, 6, stroke="#8E8082", sw=1.2, extra=' stroke-dasharray="4 4" opacity="0.6"'))
    return doc


def gold_pile(level):
    """A pile of holed coins: a few, a heap, and a heap in an open chest."""
    doc = Doc(120, 100)
    doc.add(soft_shadow(doc, 60, 90, 52, 9, 0.5))
    if level == 3:
        wood = doc.lin([(0, "#B5562A"), (1, "#6A2A10")])
        doc.add(rect(16, 52, 88, 38, 6, fill=wood, stroke=INK, sw=2.6))
        doc.add(rect(16, 64, 88, 7, 0, fill=GOLD_DEEP, stroke=INK, sw=1.6))
        doc.add(rect(54, 60, 12, 16, 2, fill=GOLD, stroke=INK, sw=1.8))
        spots = [(30, 50, 13), (48, 44, 14), (68, 44, 14), (88, 50, 13), (40, 34, 13), (60, 28, 14), (80, 34, 13), (60, 46, 12)]
    elif level == 2:
        spots = [(24, 74, 14), (46, 76, 15), (70, 76, 15), (94, 74, 14), (34, 56, 14), (58, 56, 15), (82, 56, 14),
                 (46, 38, 14), (70, 38, 14), (58, 22, 14)]
    else:
        spots = [(40, 74, 15), (66, 76, 16), (88, 72, 14), (52, 56, 15), (76, 54, 14), (62, 38, 15)]
    for x, y, r in spots:
        doc.add(coin(doc, x, y, r))
    for x, y in ((22, 20), (100, 28)) if level > 1 else ((92, 30),):
        doc.add(poly(star(x, y, 7, 2.4, 4), fill="#FFFBE6", stroke=GOLD_DEEP, sw=1))
    return doc


DIGITS = {
    "1": "M2.6,3.4 L6,0.4 V14",
    "2": RANK_PATHS["2"],
    "3": RANK_PATHS["3"],
}


def rank_medal(n):
    """The first three places: a medal with its number; from the fourth on, a plain plaque for the number."""
    doc = Doc(64, 64)
    if n == 4:
        plate = doc.lin([(0, "#7A2A22"), (1, "#3A0C0E")])
        doc.add(circle(32, 33, 24, fill=plate, stroke="#C98A1B", sw=2.4))
        doc.add(circle(32, 33, 19, stroke="#C98A1B", sw=1, extra=' opacity="0.6"'))
        return doc
    metal = [METALS[2], METALS[1], METALS[0]][n - 1]
    rim_l, rim_d, face_l, face_d, ribbon = metal
    rib = doc.lin([(0, ribbon), (1, "#3A0C06")])
    doc.add(poly([(18, 4), (28, 4), (34, 24), (26, 26)], fill=rib, stroke=INK, sw=1.6))
    doc.add(poly([(46, 4), (36, 4), (30, 24), (38, 26)], fill=rib, stroke=INK, sw=1.6))
    doc.add(circle(32, 40, 20, fill=doc.lin([(0, rim_l), (0.5, face_l), (1, rim_d)]), stroke=INK, sw=2.4))
    doc.add(circle(32, 40, 15.5, fill=doc.lin([(0, face_l), (1, face_d)]), stroke=rim_d, sw=1.4))
    doc.add(g(path(DIGITS[str(n)], stroke=INK, sw=2.6), "translate(26.5,32) scale(1.12)"))
    doc.add(path("M18,34 A15,15 0 0 1 30,25", stroke="#FFFFFF", sw=2, extra=' opacity="0.75"'))
    return doc


def main():
    for i in range(4):
        collection(i, False).write(os.path.join(OUT, f"collection_{i}.svg"))
        collection(i, True).write(os.path.join(OUT, f"collection_gray_{i}.svg"))
    for k in range(13):
        collect_card(k, False).write(os.path.join(OUT, f"collect_card_{k}.svg"))
        collect_card(k, True).write(os.path.join(OUT, f"collect_card_gray_{k}.svg"))
    for level in (1, 2, 3):
        # drawn on 120 x 100, shown at 84 x 70: the shop scales the piles up to 1.48 times
        text = gold_pile(level).text().replace('width="120" height="100"', 'width="84" height="70"', 1)
        with open(os.path.join(OUT, f"shop_gold_{level}.svg"), "w", encoding="utf-8") as fh:
            fh.write(text)
    for n in (1, 2, 3, 4):
        rank_medal(n).write(os.path.join(OUT, f"rank{n}.svg"))


if __name__ == "__main__":
    main()
