"""Writes the art of the two shedding tables: the felt backdrops, the seat frame, turn ring and marks, and the
mark laid over a card that costs its owner. Run from the repository root: python3 tools/art/table_art.py"""
import math
import os

OUT = "assets/Images/tables"
INK = "#24090A"


def write(name, w, h, body, defs=""):
    with open(os.path.join(OUT, name + ".svg"), "w", encoding="utf-8") as fp:
        fp.write(f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n')
        fp.write(f"<defs>{defs}</defs>\n{body}\n</svg>\n")


def cloud(x, y, s, colour, opacity):
    """A cloud scroll: three curls on a base line."""
    return (f'<g transform="translate({x} {y}) scale({s})" fill="none" stroke="{colour}" stroke-opacity="{opacity}" '
            'stroke-width="5" stroke-linecap="round">'
            '<path d="M-90,20 H90"/>'
            '<path d="M-60,20 C-80,-10 -40,-30 -25,-8 C-15,8 -40,10 -40,0"/>'
            '<path d="M-10,20 C-25,-30 35,-40 40,-5 C44,18 12,16 15,2"/>'
            '<path d="M50,20 C50,0 80,-2 82,14"/></g>')


def drum(cx, cy, r, colour, opacity):
    """The rings of a bronze drum with its star and a band of birds as plain marks."""
    parts = [f'<g fill="none" stroke="{colour}" stroke-opacity="{opacity}">']
    for k, rr in enumerate([r, r * 0.86, r * 0.62, r * 0.4, r * 0.18]):
        parts.append(f'<circle cx="{cx}" cy="{cy}" r="{rr:.1f}" stroke-width="{3 if k % 2 == 0 else 1.5}"/>')
    star = []
    for i in range(28):
        a = math.pi * 2 * i / 28 - math.pi / 2
        rr = r * 0.17 if i % 2 == 0 else r * 0.07
        star.append(f"{cx + rr * math.cos(a):.1f},{cy + rr * math.sin(a):.1f}")
    parts.append(f'<polygon points="{" ".join(star)}" fill="{colour}" fill-opacity="{opacity}" stroke="none"/>')
    for i in range(18):
        a = math.pi * 2 * i / 18
        x1, y1 = cx + r * 0.66 * math.cos(a), cy + r * 0.66 * math.sin(a)
        x2, y2 = cx + r * 0.82 * math.cos(a + 0.12), cy + r * 0.82 * math.sin(a + 0.12)
        parts.append(f'<path d="M{x1:.1f},{y1:.1f} Q{(x1 + x2) / 2 + 6:.1f},{(y1 + y2) / 2 - 6:.1f} {x2:.1f},{y2:.1f}" stroke-width="3" stroke-linecap="round"/>')
    parts.append("</g>")
    return "".join(parts)


def blossom(cx, cy, r, colour, opacity):
    """Five round petals around a gold heart, for the Sâm felt."""
    parts = [f'<g fill="none" stroke="{colour}" stroke-opacity="{opacity}" stroke-width="3">']
    for i in range(5):
        a = math.pi * 2 * i / 5 - math.pi / 2
        px, py = cx + r * 0.55 * math.cos(a), cy + r * 0.55 * math.sin(a)
        parts.append(f'<circle cx="{px:.1f}" cy="{py:.1f}" r="{r * 0.42:.1f}"/>')
    parts.append(f'<circle cx="{cx}" cy="{cy}" r="{r * 0.22:.1f}" fill="{colour}" fill-opacity="{opacity}"/>')
    for ring in (1.25, 1.45):
        parts.append(f'<circle cx="{cx}" cy="{cy}" r="{r * ring:.1f}" stroke-width="1.5"/>')
    parts.append("</g>")
    return "".join(parts)


def felt(name, top, bottom, rim, emblem):
    w, h = 1700, 780
    cx, cy = w / 2, h / 2
    defs = (
        '<radialGradient id="bg" cx="50%" cy="40%" r="75%"><stop offset="0" stop-color="#5A0F14"/>'
        '<stop offset="1" stop-color="#22060A"/></radialGradient>'
        f'<radialGradient id="felt" cx="50%" cy="42%" r="62%"><stop offset="0" stop-color="{top}"/>'
        f'<stop offset="1" stop-color="{bottom}"/></radialGradient>'
        '<linearGradient id="rim" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#FFE08A"/>'
        '<stop offset="0.5" stop-color="#C98A1B"/><stop offset="1" stop-color="#7A4A0C"/></linearGradient>'
        f'<linearGradient id="wood" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{rim[0]}"/>'
        f'<stop offset="1" stop-color="{rim[1]}"/></linearGradient>'
        '<radialGradient id="shade" cx="50%" cy="50%" r="50%"><stop offset="0.7" stop-color="#000" stop-opacity="0"/>'
        '<stop offset="1" stop-color="#000" stop-opacity="0.45"/></radialGradient>'
        '<radialGradient id="drop" cx="50%" cy="50%" r="50%"><stop offset="0.6" stop-color="#000" stop-opacity="0.55"/>'
        '<stop offset="1" stop-color="#000" stop-opacity="0"/></radialGradient>'
    )
    tw, th = 1230, 600
    body = [f'<rect width="{w}" height="{h}" fill="url(#bg)"/>']
    for x, y, s in [(130, 90, 1.3), (1570, 90, 1.3), (150, 700, 1.1), (1550, 700, 1.1), (60, 390, 0.9), (1640, 390, 0.9)]:
        body.append(cloud(x, y, s, "#FFE08A", 0.16))
    body.append(f'<ellipse cx="{cx}" cy="{cy + 22}" rx="{tw / 2 + 40}" ry="{th / 2 + 34}" fill="url(#drop)"/>')
    body.append(f'<rect x="{cx - tw / 2 - 26}" y="{cy - th / 2 - 26}" width="{tw + 52}" height="{th + 52}" rx="{th / 2 + 26}" '
                f'fill="url(#wood)" stroke="{INK}" stroke-width="4"/>')
    body.append(f'<rect x="{cx - tw / 2 - 12}" y="{cy - th / 2 - 12}" width="{tw + 24}" height="{th + 24}" rx="{th / 2 + 12}" '
                'fill="none" stroke="url(#rim)" stroke-width="7"/>')
    body.append(f'<rect x="{cx - tw / 2}" y="{cy - th / 2}" width="{tw}" height="{th}" rx="{th / 2}" fill="url(#felt)" '
                f'stroke="{INK}" stroke-width="3"/>')
    body.append(f'<rect x="{cx - tw / 2 + 22}" y="{cy - th / 2 + 22}" width="{tw - 44}" height="{th - 44}" rx="{th / 2 - 22}" '
                'fill="none" stroke="#FFE08A" stroke-opacity="0.28" stroke-width="2" stroke-dasharray="10 8"/>')
    body.append(emblem(cx, cy - 10))
    body.append(f'<rect x="{cx - tw / 2}" y="{cy - th / 2}" width="{tw}" height="{th}" rx="{th / 2}" fill="url(#shade)"/>')
    body.append(f'<path d="M{cx - tw / 2 + th / 2},{cy - th / 2 + 3} H{cx + tw / 2 - th / 2}" stroke="#FFFFFF" '
                'stroke-opacity="0.18" stroke-width="3"/>')
    write(name, w, h, "\n".join(body), defs)


def seat_parts():
    gold = ('<linearGradient id="g" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#FFF1B8"/>'
            '<stop offset="0.45" stop-color="#FFE08A"/><stop offset="1" stop-color="#C98A1B"/></linearGradient>')
    write("seat_frame", 116, 116,
          f'<rect x="4" y="4" width="108" height="108" rx="16" fill="none" stroke="{INK}" stroke-width="8"/>'
          '<rect x="4" y="4" width="108" height="108" rx="16" fill="none" stroke="url(#g)" stroke-width="5"/>'
          '<path d="M14,6 H102" stroke="#FFFFFF" stroke-opacity="0.55" stroke-width="1.5"/>'
          + "".join(f'<circle cx="{x}" cy="{y}" r="4.5" fill="url(#g)" stroke="{INK}" stroke-width="1.5"/>'
                    for x, y in [(58, 4), (58, 112), (4, 58), (112, 58)]), gold)
    write("seat_ring", 128, 128,
          '<rect x="4" y="4" width="120" height="120" rx="20" fill="none" stroke="#FFFFFF" stroke-width="7"/>')
    rays = []
    for i in range(16):
        a = math.pi * 2 * i / 16
        b = a + math.pi / 16
        rays.append(f'M75,75 L{75 + 74 * math.cos(a - 0.09):.1f},{75 + 74 * math.sin(a - 0.09):.1f} '
                    f'L{75 + 74 * math.cos(a + 0.09):.1f},{75 + 74 * math.sin(a + 0.09):.1f} Z')
        del b
    write("seat_winner", 150, 150,
          '<path d="' + " ".join(rays) + '" fill="url(#r)"/>'
          '<circle cx="75" cy="75" r="62" fill="none" stroke="#FFE08A" stroke-width="4" stroke-opacity="0.9"/>',
          '<radialGradient id="r" cx="50%" cy="50%" r="50%"><stop offset="0.35" stop-color="#FFE08A" stop-opacity="0.95"/>'
          '<stop offset="1" stop-color="#FFA726" stop-opacity="0"/></radialGradient>')
    write("seat_loser", 110, 110,
          '<rect x="5" y="5" width="100" height="100" rx="12" fill="#10151C" fill-opacity="0.55"/>')
    write("card_mark", 76, 106,
          '<rect x="2" y="2" width="72" height="102" rx="6" fill="#E65100" fill-opacity="0.16" stroke="#FF7A1A" stroke-width="4"/>'
          '<rect x="5" y="5" width="66" height="96" rx="4" fill="none" stroke="#FFE08A" stroke-width="1.5" stroke-opacity="0.8"/>')


if __name__ == "__main__":
    os.makedirs(OUT, exist_ok=True)
    felt("felt_tlmn", "#19916B", "#083D31", ("#6B2A12", "#2E0F06"), lambda x, y: drum(x, y, 170, "#FFE08A", 0.22))
    felt("felt_sam", "#1C7C86", "#0A3540", ("#4A1E10", "#1E0A05"), lambda x, y: blossom(x, y, 120, "#FFE08A", 0.24))
    seat_parts()
