"""Small helpers for writing the game's SVG pictures in the house style.

Everything is in reference pixels. The look: one warm brown outline, a flat fill with one shade on the side
away from the light (upper left), and a soft highlight. A shaded shape is drawn as the shade colour, then the
same shape in the lit colour shifted toward the light and clipped to the shape, then the outline on top.
"""

import math
import os

OUTLINE = "#5A3A2E"
HIGHLIGHT = "#FFFDF7"
CREAM = "#FFF7E8"
W = 7  # outline weight for a full-size character
W_IN = 4  # inner detail lines


def f(v):
    """A number as short as it can be written."""
    r = round(v, 2)
    if r == int(r):
        return str(int(r))
    return ("%.2f" % r).rstrip("0").rstrip(".")


def pt(x, y):
    return f(x) + "," + f(y)


class Ids:
    """Hands out ids unique within one file, prefixed so that pictures pasted together do not clash."""

    def __init__(self, prefix):
        self.prefix = prefix
        self.n = 0

    def __call__(self, stem):
        self.n += 1
        return "%s%s%d" % (self.prefix, stem, self.n)


def blob(cx, cy, rx, ry_top, ry_bottom, rx_top=None, rx_bottom=None, k_top=0.56, k_bottom=0.56, k_side_top=0.56,
         k_side_bottom=0.56, dy_side=0.0):
    """A closed, soft, egg-like outline of four cubic quarters.

    (cx, cy) is the widest row; ry_top/ry_bottom reach up and down from it. k_* are the handle lengths as
    fractions of the quarter's extent (0.56 is about a circle; larger is squarer, smaller is pointier).
    rx_top/rx_bottom let the handles at the top and bottom be narrower or wider than the waist.
    """
    rt = rx if rx_top is None else rx_top
    rb = rx if rx_bottom is None else rx_bottom
    top = (cx, cy - ry_top)
    bot = (cx, cy + ry_bottom)
    right = (cx + rx, cy + dy_side)
    left = (cx - rx, cy + dy_side)
    d = "M" + pt(*top)
    d += " C" + pt(cx + rt * k_top, top[1]) + " " + pt(right[0], right[1] - (ry_top + dy_side) * k_side_top) + " " + pt(*right)
    d += " C" + pt(right[0], right[1] + (ry_bottom - dy_side) * k_side_bottom) + " " + pt(cx + rb * k_bottom, bot[1]) + " " + pt(*bot)
    d += " C" + pt(cx - rb * k_bottom, bot[1]) + " " + pt(left[0], left[1] + (ry_bottom - dy_side) * k_side_bottom) + " " + pt(*left)
    d += " C" + pt(left[0], left[1] - (ry_top + dy_side) * k_side_top) + " " + pt(cx - rt * k_top, top[1]) + " " + pt(*top)
    return d + " Z"


def ellipse_path(cx, cy, rx, ry):
    return blob(cx, cy, rx, ry, ry)


def circle(cx, cy, r, **attrs):
    return tag("circle", cx=f(cx), cy=f(cy), r=f(r), **attrs)


def ellipse(cx, cy, rx, ry, rot=0.0, **attrs):
    if rot:
        attrs["transform"] = "rotate(%s %s %s)" % (f(rot), f(cx), f(cy))
    return tag("ellipse", cx=f(cx), cy=f(cy), rx=f(rx), ry=f(ry), **attrs)


def tag(name, **attrs):
    parts = []
    for k, v in attrs.items():
        if v is None:
            continue
        k = k.rstrip("_").replace("_", "-")
        parts.append('%s="%s"' % (k, v))
    return "<%s %s/>" % (name, " ".join(parts))


def path(d, **attrs):
    return tag("path", d=d, **attrs)


def stroke_path(d, width=W_IN, color=OUTLINE, opacity=None, cap="round", join="round"):
    return tag("path", d=d, fill="none", stroke=color, stroke_width=f(width), stroke_linecap=cap, stroke_linejoin=join,
               opacity=None if opacity is None else f(opacity))


def shaded(ids, d, base, lit, shift=(-18, -12), outline=W, highlight=None, extra_inside="", opacity=None, transform=None):
    """A shape drawn the house way: shade, lit fill shifted toward the light, optional inside details, outline.

    highlight is (cx, cy, rx, ry, rot) for the soft highlight ellipse, drawn inside the clip.
    """
    sid = ids("s")
    cid = ids("c")
    out = []
    out.append('<path id="%s" d="%s"/>' % (sid, d))
    defs = '<defs>%s<clipPath id="%s"><use href="#%s"/></clipPath></defs>' % (out[0], cid, sid)
    body = ['<use href="#%s" fill="%s"/>' % (sid, base)]
    inner = []
    if lit:
        inner.append('<use href="#%s" fill="%s" transform="translate(%s,%s)"/>' % (sid, lit, f(shift[0]), f(shift[1])))
    if extra_inside:
        inner.append(extra_inside)
    if highlight:
        hx, hy, hrx, hry, hrot = highlight
        inner.append(ellipse(hx, hy, hrx, hry, hrot, fill=HIGHLIGHT, opacity="0.4"))
    if inner:
        body.append('<g clip-path="url(#%s)">%s</g>' % (cid, "".join(inner)))
    if outline:
        body.append('<use href="#%s" fill="none" stroke="%s" stroke-width="%s" stroke-linejoin="round"/>' % (sid, OUTLINE, f(outline)))
    g_attrs = ""
    if opacity is not None:
        g_attrs += ' opacity="%s"' % f(opacity)
    if transform:
        g_attrs += ' transform="%s"' % transform
    return defs + ("<g%s>" % g_attrs) + "".join(body) + "</g>"


def svg(viewbox, body, comment=""):
    x, y, w, h = viewbox
    head = '<svg xmlns="http://www.w3.org/2000/svg" viewBox="%s %s %s %s">\n' % (f(x), f(y), f(w), f(h))
    if comment:
        head += "  <!-- %s -->\n" % comment
    lines = body if isinstance(body, list) else [body]
    return head + "".join("  " + l + "\n" for l in lines if l) + "</svg>\n"


def write(root, rel, text):
    full = os.path.join(root, rel)
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with open(full, "w", encoding="utf-8", newline="\n") as fh:
        fh.write(text)


def mix(a, b, t):
    """Blend two #RRGGBB colours."""
    pa = [int(a[i:i + 2], 16) for i in (1, 3, 5)]
    pb = [int(b[i:i + 2], 16) for i in (1, 3, 5)]
    c = [round(pa[i] + (pb[i] - pa[i]) * t) for i in range(3)]
    return "#%02X%02X%02X" % tuple(c)


def shade_of(c, amount=0.15):
    """The house shade: darker, leaning to a warm purple rather than grey."""
    return mix(c, "#6E4A7A", amount * 1.25)


def light_of(c, amount=0.35):
    return mix(c, "#FFF8EE", amount)


def rot_pt(x, y, deg, ox=0.0, oy=0.0):
    a = math.radians(deg)
    dx, dy = x - ox, y - oy
    return ox + dx * math.cos(a) - dy * math.sin(a), oy + dx * math.sin(a) + dy * math.cos(a)
