"""Writes the art of the two shedding tables: the felt backdrops, the seat frame, turn ring and marks, the mark laid
over a card that costs its owner, the result board's portrait frames and winner's badge, and the thrown gifts. Run
from the repository root: python3 tools/art/table_art.py"""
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
    # The table sits in a backdrop 90 units taller at each end, with four more clouds there, so the felt also fills
    # a 4:3 window.
    body = [f'<rect width="{w}" height="{h + 180}" fill="url(#bg)"/>']
    for x, y in [(420, 40), (1280, 40), (420, 880), (1280, 880)]:
        body.append(cloud(x, y, 1.1, "#FFE08A", 0.16))
    body.append('<g transform="translate(0 90)">')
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
    body.append("</g>")
    write(name, w, h + 180, "\n".join(body), defs)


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
    # The result board's portrait frames: a gilded frame with a warm glow and three sparks for a gain (the winner's
    # badge takes the fourth corner), and a steel frame over a dark veil, which greys the portrait, for a loss.
    sparks = "".join(f'<path d="M{x},{y - 13} L{x + 3.5},{y - 3.5} L{x + 13},{y} L{x + 3.5},{y + 3.5} L{x},{y + 13} '
                     f'L{x - 3.5},{y + 3.5} L{x - 13},{y} L{x - 3.5},{y - 3.5} Z" fill="#FFF8DC" stroke="{INK}" '
                     'stroke-width="1.5"/>' for x, y in [(14, 14), (102, 14), (14, 102)])
    write("frame_thang", 116, 116,
          '<rect x="3" y="3" width="110" height="110" rx="19" fill="none" stroke="#FFC107" stroke-opacity="0.75" '
          'stroke-width="6"/>'
          f'<rect x="8" y="8" width="100" height="100" rx="15" fill="none" stroke="{INK}" stroke-width="9"/>'
          '<rect x="8" y="8" width="100" height="100" rx="15" fill="none" stroke="url(#g)" stroke-width="7"/>'
          '<path d="M20,9 H96" stroke="#FFFFFF" stroke-opacity="0.7" stroke-width="2"/>' + sparks, gold)
    steel = ('<linearGradient id="s" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#D5DCE3"/>'
             '<stop offset="0.5" stop-color="#8E9AA6"/><stop offset="1" stop-color="#55616D"/></linearGradient>')
    write("effect_thua", 116, 116,
          '<rect x="8" y="8" width="100" height="100" rx="13" fill="#0E131A" fill-opacity="0.5"/>'
          f'<rect x="7" y="7" width="102" height="102" rx="15" fill="none" stroke="{INK}" stroke-width="8"/>'
          '<rect x="7" y="7" width="102" height="102" rx="15" fill="none" stroke="url(#s)" stroke-width="5"/>', steel)
    # The winner's badge on the result board: a gold medal with a star, hung from a red ribbon.
    star = " ".join(f"{24 + (9 if i % 2 == 0 else 4) * math.cos(math.pi * i / 5 - math.pi / 2):.1f},"
                    f"{29 + (9 if i % 2 == 0 else 4) * math.sin(math.pi * i / 5 - math.pi / 2):.1f}" for i in range(10))
    write("badge_thang", 48, 48,
          f'<path d="M14,2 L22,16 L16,20 L8,6 Z M34,2 L26,16 L32,20 L40,6 Z" fill="#D21F2B" stroke="{INK}" '
          'stroke-width="2" stroke-linejoin="round"/>'
          f'<circle cx="24" cy="29" r="16" fill="url(#g)" stroke="{INK}" stroke-width="3"/>'
          '<circle cx="24" cy="29" r="11.5" fill="none" stroke="#FFF6D0" stroke-opacity="0.8" stroke-width="1.5"/>'
          f'<polygon points="{star}" fill="#FFF8DC" stroke="{INK}" stroke-width="1.2" stroke-linejoin="round"/>', gold)
    write("card_mark", 76, 106,
          '<rect x="2" y="2" width="72" height="102" rx="6" fill="#E65100" fill-opacity="0.16" stroke="#FF7A1A" stroke-width="4"/>'
          '<rect x="5" y="5" width="66" height="96" rx="4" fill="none" stroke="#FFE08A" stroke-width="1.5" stroke-opacity="0.8"/>')


def tables():
    felt("felt_tlmn", "#19916B", "#083D31", ("#6B2A12", "#2E0F06"), lambda x, y: drum(x, y, 170, "#FFE08A", 0.22))
    felt("felt_sam", "#1C7C86", "#0A3540", ("#4A1E10", "#1E0A05"), lambda x, y: blossom(x, y, 120, "#FFE08A", 0.24))
    seat_parts()


def gifts():
    """The five gifts thrown at the table, folk-print style: bold dark outlines, flat bright fills."""
    s = 'stroke="#24090A" stroke-width="4" stroke-linejoin="round" stroke-linecap="round"'
    # A stem's outline, filled inside by a narrower stroke of its own colour.
    thick = s.replace('width="4"', 'width="7"')
    write("aero_beer", 80, 80,
          f'<rect x="16" y="24" width="38" height="46" rx="6" fill="#F2A516" {s}/>'
          f'<path d="M54,34 H62 A8,8 0 0 1 70,42 V50 A8,8 0 0 1 62,58 H54" fill="none" {s}/>'
          f'<path d="M14,26 C10,14 22,8 28,14 C32,6 46,6 48,14 C56,10 62,18 56,26 Z" fill="#FFF6E3" {s}/>'
          '<path d="M24,36 V62 M35,36 V62 M46,36 V62" stroke="#FFE08A" stroke-width="3" stroke-linecap="round"/>')
    write("aero_cooktail", 80, 80,
          f'<path d="M12,14 H64 L38,42 Z" fill="#E8457A" {s}/>'
          f'<path d="M38,42 V66 M24,70 H52" fill="none" {thick}/>'
          '<path d="M38,42 V66 M24,70 H52" fill="none" stroke="#F6DCE4" stroke-width="3" stroke-linejoin="round" '
          'stroke-linecap="round"/>'
          '<path d="M18,18 H58" stroke="#FFFFFF" stroke-opacity="0.7" stroke-width="3"/>'
          f'<circle cx="52" cy="14" r="7" fill="#7CC242" {s}/>'
          f'<path d="M44,6 L60,2 L70,10 Z" fill="#FFD54A" {s}/>')
    write("aero_boom", 80, 80,
          f'<circle cx="36" cy="46" r="24" fill="#2A2630" {s}/>'
          f'<rect x="42" y="16" width="14" height="12" rx="3" transform="rotate(35 49 22)" fill="#5A5560" {s}/>'
          f'<path d="M54,18 C60,10 64,12 66,6" fill="none" {s}/>'
          '<path d="M66,6 L72,2 M66,6 L74,8 M66,6 L64,-1 M66,6 L70,12" stroke="#FF7A1A" stroke-width="3" stroke-linecap="round"/>'
          '<circle cx="27" cy="37" r="6" fill="#FFFFFF" fill-opacity="0.45"/>')
    write("aero_egg", 80, 80,
          f'<path d="M40,8 C58,8 66,36 66,48 C66,64 54,74 40,74 C26,74 14,64 14,48 C14,36 22,8 40,8 Z" fill="#FFF6E3" {s}/>'
          '<path d="M28,22 C24,30 22,38 22,44" stroke="#FFFFFF" stroke-width="5" stroke-linecap="round" fill="none"/>'
          '<circle cx="50" cy="54" r="3" fill="#E7C98F"/><circle cx="42" cy="62" r="2" fill="#E7C98F"/>')
    write("aero_rose", 80, 80,
          f'<path d="M40,44 C38,56 36,64 34,76" fill="none" {thick}/>'
          '<path d="M40,44 C38,56 36,64 34,76" fill="none" stroke="#3FA34D" stroke-width="3" stroke-linejoin="round" '
          'stroke-linecap="round"/>'
          f'<path d="M36,60 C26,54 18,58 16,64 C24,68 32,66 36,60 Z" fill="#3FA34D" {s}/>'
          f'<path d="M20,24 C20,8 60,8 60,24 C60,40 48,46 40,46 C32,46 20,40 20,24 Z" fill="#D21F2B" {s}/>'
          '<path d="M30,22 C32,14 48,14 50,22 C46,18 36,18 34,26 C38,30 44,30 46,26" fill="none" stroke="#24090A" stroke-width="3" stroke-linecap="round"/>'
          '<path d="M26,16 C28,12 32,10 36,10" stroke="#FF8A8A" stroke-width="3" stroke-linecap="round" fill="none"/>')
    write("gift_box", 48, 48,
          f'<rect x="6" y="20" width="36" height="24" rx="3" fill="#D21F2B" {s}/>'
          f'<rect x="3" y="13" width="42" height="10" rx="3" fill="#E8453C" {s}/>'
          f'<path d="M24,13 V44" stroke="#FFE08A" stroke-width="6"/>'
          f'<path d="M24,13 C16,2 8,8 14,13 M24,13 C32,2 40,8 34,13" fill="none" stroke="#FFE08A" stroke-width="4" stroke-linecap="round"/>'
          '<path d="M24,13 C16,2 8,8 14,13 M24,13 C32,2 40,8 34,13" fill="none" stroke="#24090A" stroke-width="1.5"/>')
    write("gift_spark", 24, 24,
          '<path d="M12,1 L14.5,9.5 L23,12 L14.5,14.5 L12,23 L9.5,14.5 L1,12 L9.5,9.5 Z" fill="#FFE08A" stroke="#C98A1B" stroke-width="1"/>')
    write("gift_petal", 24, 24,
          '<path d="M12,2 C20,6 22,16 12,22 C2,16 4,6 12,2 Z" fill="#E8457A" stroke="#8A1030" stroke-width="1.5"/>')
    write("gift_splat", 24, 24,
          '<circle cx="12" cy="12" r="9" fill="#FFD54A" stroke="#C98A1B" stroke-width="1.5"/>')
    write("gift_smoke", 24, 24,
          '<circle cx="12" cy="12" r="10" fill="#4A4550" fill-opacity="0.8"/>')
    write("gift_foam", 24, 24,
          '<circle cx="12" cy="12" r="9" fill="#FFF6E3" stroke="#E7C98F" stroke-width="1.5"/>')


if __name__ == "__main__":
    os.makedirs(OUT, exist_ok=True)
    tables()
    gifts()
