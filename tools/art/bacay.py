"""The Ba Cây table's pictures: the centre emblem, the banker's badge, the winner's ring, the jackpot plaque and the
rays behind a won pool.

    python3 tools/art/bacay.py        (from the repository root)
"""
import math
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from svgkit import (INK, GOLD, GOLD_DEEP, GOLD_LIGHT, GOLD_DARK, LACQUER, LACQUER_DARK, EGGSHELL, Doc, g, path,  # noqa: E402
                    circle, rect, poly, star, f, card_back, card_face, placed, fan_positions, drum_rings, soft_shadow)

ROOT = os.path.join(os.path.dirname(__file__), "..", "..", "assets", "Images")


def emblem():
    """Three cards fanned over the drum's rings: the game of three cards."""
    doc = Doc(320, 240)
    doc.add(g(drum_rings(160, 132, 108, "#BFF3FF", 1.8, opacity=0.28, detail=0.8), ""))
    cards = []
    for i, (x, y, a) in enumerate(fan_positions((160, 250), 140, (-22, 0, 22))):
        face = card_back(doc, 84, 118) if i != 1 else card_face(doc, 84, 118, "A", "d")
        cards.append(placed(soft_shadow(doc, 0, 62, 40, 8, 0.4) + face, x, y, a))
    doc.add(*cards)
    return doc


def host_badge():
    """The banker's badge: a gold medallion with a crown."""
    doc = Doc(44, 44)
    ring = doc.lin([(0, GOLD_LIGHT), (1, GOLD_DEEP)])
    red = doc.lin([(0, "#E8403A"), (1, "#8E1420")])
    doc.add(circle(22, 22, 20, fill=ring, stroke=INK, sw=2),
            circle(22, 22, 15.5, fill=red, stroke=GOLD_DARK, sw=1.2),
            poly([(12, 28), (11, 15), (17, 20), (22, 12), (27, 20), (33, 15), (32, 28)], fill=GOLD_LIGHT, stroke=INK, sw=1.4),
            rect(12, 27, 20, 4, 1, fill=GOLD, stroke=INK, sw=1.2))
    return doc


def winner_ring():
    doc = Doc(120, 120)
    glow = doc.rad([(0, "#FFE08A", 0), (0.72, "#FFE08A", 0), (0.84, "#FFD54A", 0.95), (1, "#FF9E00", 0)])
    doc.add(circle(60, 60, 60, fill=glow), circle(60, 60, 50, stroke="#FFF1B8", sw=3.5))
    for k in range(8):
        a = k * math.pi / 4
        doc.add(poly(star(60 + 54 * math.cos(a), 60 + 54 * math.sin(a), 6, 2, 4), fill="#FFF6C8"))
    return doc


def jackpot_plaque():
    """A lacquer plaque in a gold frame that holds the pool's amount."""
    doc = Doc(270, 96)
    frame = doc.lin([(0, GOLD_LIGHT), (0.5, GOLD), (1, GOLD_DEEP)])
    lac = doc.lin([(0, LACQUER), (1, LACQUER_DARK)])
    doc.add(soft_shadow(doc, 135, 88, 128, 8, 0.45),
            rect(2, 2, 266, 86, 24, fill=frame, stroke=INK, sw=2.4),
            rect(10, 10, 250, 70, 18, fill=lac, stroke=GOLD_DARK, sw=1.5),
            rect(18, 44, 234, 30, 12, fill="#1A0306", stroke=GOLD_DEEP, sw=1.2))
    for x in (22, 248):
        doc.add(circle(x, 27, 6, fill=frame, stroke=INK, sw=1.2), circle(x, 27, 2, fill=LACQUER))
    return doc


def rays():
    doc = Doc(720, 720)
    fade = doc.rad([(0, "#FFE08A", 0.75), (0.6, "#FFB300", 0.25), (1, "#FFB300", 0)])
    for k in range(18):
        a0, a1 = math.radians(k * 20), math.radians(k * 20 + 9)
        doc.add(poly([(360, 360), (360 + 360 * math.cos(a0), 360 + 360 * math.sin(a0)),
                      (360 + 360 * math.cos(a1), 360 + 360 * math.sin(a1))], fill=fade))
    return doc


def main():
    out = os.path.join(ROOT, "bacay")
    emblem().write(os.path.join(out, "bacay_emblem.svg"))
    host_badge().write(os.path.join(out, "bacay_host.svg"))
    winner_ring().write(os.path.join(out, "bacay_winner_ring.svg"))
    jackpot_plaque().write(os.path.join(out, "bacay_jackpot_plaque.svg"))
    rays().write(os.path.join(out, "bacay_rays.svg"))


if __name__ == "__main__":
    main()
