"""Small helpers for writing the SVG art: a document with its own gradient ids, number formatting,
and the shapes that several pictures share (cards, suits, rank strokes, coins, frames)."""
import math
import os

INK = "#24090A"          # the dark outline of every folk-print shape
GOLD_LIGHT = "#FFF1B8"
GOLD = "#FFE08A"
GOLD_DEEP = "#C98A1B"
GOLD_DARK = "#7A4A0C"
LACQUER = "#5A0F14"
LACQUER_DARK = "#22060A"
EGGSHELL = "#FFF6E3"
SUIT_RED = "#D21F2B"
SUIT_BLACK = "#1E1A22"


def f(v):
    """Formats a number with at most two decimals and no trailing zeros."""
    s = f"{v:.2f}".rstrip("0").rstrip(".")
    return "0" if s == "-0" else s


def pts(points):
    return " ".join(f"{f(x)},{f(y)}" for x, y in points)


class Doc:
    """One SVG file: collects definitions with unique ids and the body in drawing order."""

    def __init__(self, w, h):
        self.w, self.h = w, h
        self.defs = []
        self.body = []
        self.n = 0

    def uid(self, prefix):
        self.n += 1
        return f"{prefix}{self.n}"

    @staticmethod
    def _stops(stops):
        out = []
        for s in stops:
            off, col = s[0], s[1]
            op = s[2] if len(s) > 2 else 1
            extra = f' stop-opacity="{f(op)}"' if op != 1 else ""
            out.append(f'<stop offset="{f(off)}" stop-color="{col}"{extra}/>')
        return "".join(out)

    def lin(self, stops, x1=0, y1=0, x2=0, y2=1, user=False):
        i = self.uid("l")
        units = ' gradientUnits="userSpaceOnUse"' if user else ""
        self.defs.append(f'<linearGradient id="{i}" x1="{f(x1)}" y1="{f(y1)}" x2="{f(x2)}" y2="{f(y2)}"{units}>'
                         f'{self._stops(stops)}</linearGradient>')
        return f"url(#{i})"

    def rad(self, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None, user=False):
        i = self.uid("r")
        units = ' gradientUnits="userSpaceOnUse"' if user else ""
        foc = ""
        if fx is not None:
            foc = f' fx="{f(fx)}" fy="{f(fy)}"'
        self.defs.append(f'<radialGradient id="{i}" cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}"{foc}{units}>'
                         f'{self._stops(stops)}</radialGradient>')
        return f"url(#{i})"

    def clip(self, content):
        i = self.uid("c")
        self.defs.append(f'<clipPath id="{i}">{content}</clipPath>')
        return f"url(#{i})"

    def add(self, *parts):
        self.body.extend(parts)

    def text(self):
        w, h = f(self.w), f(self.h)
        return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n'
                f'<defs>{"".join(self.defs)}</defs>\n' + "\n".join(self.body) + "\n</svg>\n")

    def write(self, path):
        os.makedirs(os.path.dirname(path), exist_ok=True)
        with open(path, "w", encoding="utf-8") as fh:
            fh.write(self.text())


def g(content, transform=None, **attrs):
    t = f' transform="{transform}"' if transform else ""
    a = "".join(f' {k.replace("_", "-")}="{v}"' for k, v in attrs.items())
    return f"<g{t}{a}>{content}</g>"


def path(d, fill="none", stroke=None, sw=None, extra=""):
    s = ""
    if stroke:
        s = f' stroke="{stroke}" stroke-width="{f(sw)}" stroke-linejoin="round" stroke-linecap="round"'
    return f'<path d="{d}" fill="{fill}"{s}{extra}/>'


def circle(cx, cy, r, fill="none", stroke=None, sw=None, extra=""):
    s = f' stroke="{stroke}" stroke-width="{f(sw)}"' if stroke else ""
    return f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}" fill="{fill}"{s}{extra}/>'


def ellipse(cx, cy, rx, ry, fill="none", stroke=None, sw=None, extra=""):
    s = f' stroke="{stroke}" stroke-width="{f(sw)}"' if stroke else ""
    return f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx)}" ry="{f(ry)}" fill="{fill}"{s}{extra}/>'


def rect(x, y, w, h, r=0, fill="none", stroke=None, sw=None, extra=""):
    s = f' stroke="{stroke}" stroke-width="{f(sw)}" stroke-linejoin="round"' if stroke else ""
    rr = f' rx="{f(r)}"' if r else ""
    return f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}"{rr} fill="{fill}"{s}{extra}/>'


def poly(points, fill="none", stroke=None, sw=None, extra=""):
    s = f' stroke="{stroke}" stroke-width="{f(sw)}" stroke-linejoin="round"' if stroke else ""
    return f'<polygon points="{pts(points)}" fill="{fill}"{s}{extra}/>'


def rrect_path(x, y, w, h, r):
    return (f"M{f(x + r)},{f(y)} H{f(x + w - r)} A{f(r)},{f(r)} 0 0 1 {f(x + w)},{f(y + r)} V{f(y + h - r)} "
            f"A{f(r)},{f(r)} 0 0 1 {f(x + w - r)},{f(y + h)} H{f(x + r)} A{f(r)},{f(r)} 0 0 1 {f(x)},{f(y + h - r)} "
            f"V{f(y + r)} A{f(r)},{f(r)} 0 0 1 {f(x + r)},{f(y)} Z")


def star(cx, cy, r_out, r_in, n, rot=-90):
    out = []
    for i in range(2 * n):
        r = r_out if i % 2 == 0 else r_in
        a = math.radians(rot + i * 180 / n)
        out.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return out


def soft_shadow(doc, cx, cy, rx, ry, strength=0.5):
    """A shadow that looks blurred: an ellipse whose radial gradient fades to nothing at the edge."""
    fill = doc.rad([(0, "#000", strength), (0.6, "#000", strength * 0.45), (1, "#000", 0)])
    return ellipse(cx, cy, rx, ry, fill=fill)


# ---- suits: drawn in a 100 x 100 box -------------------------------------------------------------

SUIT_PATHS = {
    "h": "M50,94 C32,76 3,56 3,31 C3,14 15,4 29,4 C39,4 46,10 50,19 C54,10 61,4 71,4 C85,4 97,14 97,31 "
         "C97,56 68,76 50,94 Z",
    "d": "M50,2 C60,22 74,37 93,50 C74,63 60,78 50,98 C40,78 26,63 7,50 C26,37 40,22 50,2 Z",
    "s": "M50,3 C62,24 95,39 95,62 C95,76 85,85 73,85 C64,85 57,80 54,74 C55,84 59,91 67,97 L33,97 "
         "C41,91 45,84 46,74 C43,80 36,85 27,85 C15,85 5,76 5,62 C5,39 38,24 50,3 Z",
    "c": "M50,6 A21,21 0 0 1 66,41 A21,21 0 1 1 55,73 C56,84 60,91 68,97 L32,97 C40,91 44,84 45,73 "
         "A21,21 0 1 1 34,41 A21,21 0 0 1 50,6 Z",
}


def suit_color(s):
    return SUIT_RED if s in "hd" else SUIT_BLACK


def suit(s, cx, cy, size, fill=None, stroke=None, sw=None):
    k = size / 100
    return g(path(SUIT_PATHS[s], fill=fill or suit_color(s), stroke=stroke, sw=(sw / k if sw else None)),
             f"translate({f(cx - size / 2)},{f(cy - size / 2)}) scale({f(k)})")


# ---- rank strokes: drawn in a 10 x 14 box, stroked with round ends --------------------------------

RANK_PATHS = {
    "A": "M0.6,14 L5,0 L9.4,14 M2.2,9.2 L7.8,9.2",
    "2": "M0.8,3.6 C0.8,1.2 2.8,0 5,0 C7.6,0 9.2,1.6 9.2,3.9 C9.2,7.2 3.2,10 0.6,14 L9.6,14",
    "3": "M0.8,1.6 C2,0.4 3.4,0 5,0 C7.6,0 9,1.5 9,3.4 C9,5.4 7.4,6.7 4.4,6.7 C7.8,6.7 9.6,8.3 9.6,10.3 "
         "C9.6,12.6 7.8,14 5,14 C3.1,14 1.6,13.4 0.4,12.2",
    "4": "M7.4,14 L7.4,0 L0.4,9.8 L9.8,9.8",
    "5": "M9,0 L1.6,0 L0.9,6.2 C2,5.5 3.4,5.2 5,5.2 C8,5.2 9.7,7 9.7,9.6 C9.7,12.3 7.7,14 5,14 "
         "C3,14 1.5,13.4 0.4,12.1",
    "6": "M8.6,1 C7.6,0.3 6.4,0 5.3,0 C2,0 0.4,3 0.4,7.4 C0.4,11.8 2.2,14 5,14 C8,14 9.6,12 9.6,9.4 "
         "C9.6,6.6 7.8,5.1 5.2,5.1 C3,5.1 1.3,6.3 0.5,8",
    "7": "M0.2,0.3 L9.8,0.3 L4,14",
    "8": "M5,6.6 C2.2,6.6 0.9,5.1 0.9,3.3 C0.9,1.3 2.6,0 5,0 C7.4,0 9.1,1.3 9.1,3.3 C9.1,5.1 7.8,6.6 5,6.6 "
         "C1.8,6.6 0.3,8.2 0.3,10.2 C0.3,12.5 2.3,14 5,14 C7.7,14 9.7,12.5 9.7,10.2 C9.7,8.2 8.2,6.6 5,6.6 Z",
    "9": "M1.4,13 C2.4,13.7 3.6,14 4.7,14 C8,14 9.6,11 9.6,6.6 C9.6,2.2 7.8,0 5,0 C2,0 0.4,2 0.4,4.6 "
         "C0.4,7.4 2.2,8.9 4.8,8.9 C7,8.9 8.7,7.7 9.5,6",
    "10": "M0.2,2.2 L2,0.4 V14 M7.1,0 C5.1,0 4.3,3 4.3,7 C4.3,11 5.1,14 7.1,14 C9.1,14 9.9,11 9.9,7 "
          "C9.9,3 9.1,0 7.1,0 Z",
    "J": "M3.2,0.3 L9.6,0.3 M7.4,0.3 L7.4,9.8 C7.4,12.7 5.9,14 4,14 C2.1,14 0.9,13 0.3,11.2",
    "Q": "M5,0 C2,0 0.3,3 0.3,7 C0.3,11 2,14 5,14 C8,14 9.7,11 9.7,7 C9.7,3 8,0 5,0 Z M5.8,9.8 L10,14.6",
    "K": "M0.8,0 L0.8,14 M9.4,0 L0.8,8.6 M3.9,5.6 L9.8,14",
}


def rank(r, x, y, height, color, weight=2.5):
    """Rank letters as strokes; (x, y) is the top-left of the 10 x 14 box scaled to `height`."""
    k = height / 14
    return g(path(RANK_PATHS[r], stroke=color, sw=weight), f"translate({f(x)},{f(y)}) scale({f(k)})")


# ---- cards ---------------------------------------------------------------------------------------

def card_face(doc, w, h, r, s, big=True, outline=INK, osw=1.6):
    """An eggshell card centred on the origin, rank and suit at the top left and a large suit inside."""
    x, y = -w / 2, -h / 2
    rad = w * 0.12
    face = doc.lin([(0, "#FFFDF6"), (1, "#F4E6C8")])
    col = suit_color(s)
    rh = h * 0.2
    parts = [rect(x, y, w, h, rad, fill=face, stroke=outline, sw=osw)]
    parts.append(rank(r, x + w * 0.09, y + h * 0.07, rh, col, weight=2.7 if r != "10" else 2.4))
    parts.append(suit(s, x + w * 0.09 + rh * 0.36, y + h * 0.07 + rh + h * 0.11, rh * 0.72))
    if big:
        parts.append(suit(s, w * 0.1, h * 0.12, w * 0.55))
    return "".join(parts)


def card_back(doc, w, h, outline=INK, osw=1.6):
    """Red card back with the drum rings, centred on the origin."""
    x, y = -w / 2, -h / 2
    rad = w * 0.12
    red = doc.lin([(0, "#C8323A"), (1, "#8E1420")])
    inset = w * 0.09
    parts = [rect(x, y, w, h, rad, fill="#FFF6E3", stroke=outline, sw=osw),
             rect(x + inset * 0.55, y + inset * 0.55, w - inset * 1.1, h - inset * 1.1, rad * 0.7, fill=red),
             rect(x + inset, y + inset, w - inset * 2, h - inset * 2, rad * 0.5, fill="none", stroke=GOLD, sw=w * 0.022)]
    rr = min(w, h) * 0.33
    for i, k in enumerate((1.0, 0.78, 0.56)):
        parts.append(circle(0, 0, rr * k, stroke=GOLD, sw=w * (0.03 if i == 0 else 0.018), extra=' opacity="0.9"'))
    parts.append(poly(star(0, 0, rr * 0.44, rr * 0.18, 8), fill=GOLD))
    return "".join(parts)


def placed(content, cx, cy, rot=0, scale=1):
    t = f"translate({f(cx)},{f(cy)})"
    if rot:
        t += f" rotate({f(rot)})"
    if scale != 1:
        t += f" scale({f(scale)})"
    return g(content, t)


def fan_positions(pivot, radius, angles):
    """Centres of cards fanned around a pivot below them."""
    px, py = pivot
    out = []
    for a in angles:
        ra = math.radians(a)
        out.append((px + radius * math.sin(ra), py - radius * math.cos(ra), a))
    return out


# ---- coins ---------------------------------------------------------------------------------------

def coin(doc, cx, cy, r, outline=INK, osw=None, hole=True, face=None):
    """A gold coin with a square hole, lit from above."""
    osw = osw if osw is not None else max(1.2, r * 0.09)
    rim = doc.lin([(0, GOLD_LIGHT), (0.45, "#FFC83D"), (1, "#B8730F")])
    inner = face or doc.lin([(0, "#FFD966"), (1, "#D89A22")])
    parts = [circle(cx, cy, r, fill=rim, stroke=outline, sw=osw),
             circle(cx, cy, r * 0.78, fill=inner, stroke="#9A5F0E", sw=r * 0.06)]
    if hole:
        hs = r * 0.3
        parts.append(rect(cx - hs, cy - hs, hs * 2, hs * 2, hs * 0.15, fill="#5A0F14", stroke=outline, sw=osw * 0.8))
        parts.append(rect(cx - hs * 1.55, cy - hs * 1.55, hs * 3.1, hs * 3.1, hs * 0.2, fill="none", stroke="#9A5F0E",
                          sw=r * 0.05, extra=' opacity="0.7"'))
    # top highlight
    parts.append(path(f"M{f(cx - r * 0.62)},{f(cy - r * 0.42)} A{f(r * 0.75)},{f(r * 0.75)} 0 0 1 {f(cx + r * 0.2)},{f(cy - r * 0.72)}",
                      stroke="#FFFBE6", sw=r * 0.1, extra=' opacity="0.85"'))
    return "".join(parts)


def drum_rings(cx, cy, r, color, sw, opacity=1.0, detail=1.0, solid_birds=True):
    """Bronze-drum rings: a many-pointed star, bands of ticks, little circles and chevron birds."""
    parts = []
    o = f' opacity="{f(opacity)}"' if opacity != 1 else ""
    parts.append(poly(star(cx, cy, r * 0.2, r * 0.08, 14), fill=color))
    rings = [0.24, 0.3, 0.42, 0.48, 0.62, 0.68, 0.86, 0.92, 1.0]
    for k in rings:
        parts.append(circle(cx, cy, r * k, stroke=color, sw=sw))
    # ticks between 0.24 and 0.30
    for i in range(48):
        a = math.radians(i * 7.5)
        parts.append(path(f"M{f(cx + r * 0.25 * math.cos(a))},{f(cy + r * 0.25 * math.sin(a))} "
                          f"L{f(cx + r * 0.29 * math.cos(a))},{f(cy + r * 0.29 * math.sin(a))}", stroke=color, sw=sw * 0.8))
    # little circles between 0.42 and 0.48
    n = int(36 * detail)
    for i in range(n):
        a = math.radians(i * 360 / n)
        parts.append(circle(cx + r * 0.45 * math.cos(a), cy + r * 0.45 * math.sin(a), r * 0.018, stroke=color, sw=sw * 0.7))
    # zigzag between 0.62 and 0.68
    n = int(60 * detail)
    zz = []
    for i in range(n + 1):
        a = math.radians(i * 360 / n)
        k = 0.63 if i % 2 == 0 else 0.67
        zz.append(f"{f(cx + r * k * math.cos(a))},{f(cy + r * k * math.sin(a))}")
    parts.append(path("M" + " L".join(zz), stroke=color, sw=sw * 0.8))
    # long-beaked birds flying round the rings between 0.68 and 0.86
    n = int(10 * detail)
    bird = ("M-11,0.6 L-16,3.4 L-13.4,0.2 L-16,-2.6 L-10.6,-0.6 C-7,-2.4 -1,-2.4 4,-1.4 L15,-1.8 L4.6,0.4 "
            "C1,2.2 -6,2.4 -11,0.6 Z M-5,-1.6 L-10,-8.6 L-1.4,-1.9 Z M3.2,-1.6 L0.6,-5.2")
    for i in range(n):
        a = i * 360 / n
        ra = math.radians(a)
        bx, by = cx + r * 0.77 * math.cos(ra), cy + r * 0.77 * math.sin(ra)
        t = f"translate({f(bx)},{f(by)}) rotate({f(a + 90)}) scale({f(r * 0.0072)})"
        if solid_birds:
            parts.append(g(path(bird, fill=color, stroke=color, sw=0.6), t))
        else:
            parts.append(g(path(bird, stroke=color, sw=sw / (r * 0.0072) * 0.8), t))
    # tick band between 0.92 and 1.0
    n = int(96 * detail)
    for i in range(n):
        a = math.radians(i * 360 / n)
        parts.append(path(f"M{f(cx + r * 0.93 * math.cos(a))},{f(cy + r * 0.93 * math.sin(a))} "
                          f"L{f(cx + r * 0.99 * math.cos(a))},{f(cy + r * 0.99 * math.sin(a))}", stroke=color, sw=sw * 0.7))
    return g("".join(parts), None, opacity=f(opacity)) if opacity != 1 else "".join(parts)
