"""Paths that can be moved, turned and squashed point by point (so outlines keep their weight), and parts
that remember how far their drawing reaches (so each picture's box fits it)."""

import math
import re

from artkit import OUTLINE, HIGHLIGHT, W, Ids, f, pt

_TOKEN = re.compile(r"[MLCQZ]|-?\d*\.?\d+(?:e-?\d+)?")


class P:
    """An outline of absolute M, L, C, Q and Z commands."""

    def __init__(self, cmds):
        self.cmds = cmds

    @staticmethod
    def parse(d):
        cmds = []
        op = None
        nums = []
        sizes = {"M": 2, "L": 2, "C": 6, "Q": 4, "Z": 0}

        def flush():
            if op is None:
                return
            n = sizes[op]
            if n == 0:
                cmds.append(("Z", []))
                return
            assert len(nums) % n == 0, (op, nums)
            for i in range(0, len(nums), n):
                chunk = nums[i:i + n]
                pts = [(chunk[j], chunk[j + 1]) for j in range(0, n, 2)]
                cmds.append((op if not (op == "M" and i > 0) else "L", pts))

        for tok in _TOKEN.findall(d):
            if tok in sizes:
                flush()
                op = tok
                nums = []
            else:
                nums.append(float(tok))
        flush()
        return P(cmds)

    def map(self, fn):
        return P([(op, [fn(x, y) for x, y in pts]) for op, pts in self.cmds])

    def move(self, dx, dy):
        return self.map(lambda x, y: (x + dx, y + dy))

    def scale(self, sx, sy=None, ox=0.0, oy=0.0):
        sy = sx if sy is None else sy
        return self.map(lambda x, y: (ox + (x - ox) * sx, oy + (y - oy) * sy))

    def rotate(self, deg, ox=0.0, oy=0.0):
        a = math.radians(deg)
        c, s = math.cos(a), math.sin(a)
        return self.map(lambda x, y: (ox + (x - ox) * c - (y - oy) * s, oy + (x - ox) * s + (y - oy) * c))

    def mirror(self):
        return self.map(lambda x, y: (-x, y))

    def __add__(self, other):
        return P(self.cmds + other.cmds)

    def reversed(self):
        """The same single closed outline run the other way (a hole inside a shape)."""
        start = self.cmds[0][1][0]
        segs = []
        cur = start
        for op, pts in self.cmds[1:]:
            if op == "Z":
                continue
            segs.append((op, cur, pts))
            cur = pts[-1]
        out = [("M", [cur])]
        for op, frm, pts in reversed(segs):
            if op == "L":
                out.append(("L", [frm]))
            elif op == "C":
                out.append(("C", [pts[1], pts[0], frm]))
            elif op == "Q":
                out.append(("Q", [pts[0], frm]))
        out.append(("Z", []))
        return P(out)

    def d(self):
        parts = []
        for op, pts in self.cmds:
            if op == "Z":
                parts.append("Z")
            else:
                parts.append(op + " ".join(pt(x, y) for x, y in pts))
        return " ".join(parts)

    def bbox(self):
        xs = [x for _, pts in self.cmds for x, _ in pts]
        ys = [y for _, pts in self.cmds for _, y in pts]
        return min(xs), min(ys), max(xs), max(ys)


def blob(cx, cy, rx, ry_top, ry_bottom=None, rx_top=None, rx_bottom=None, k_top=0.56, k_bottom=0.56, k_side_top=0.56,
         k_side_bottom=0.56):
    """A soft egg: widest at row cy, reaching ry_top up and ry_bottom down (see artkit.blob)."""
    from artkit import blob as _b
    return P.parse(_b(cx, cy, rx, ry_top, ry_top if ry_bottom is None else ry_bottom, rx_top, rx_bottom, k_top, k_bottom,
                      k_side_top, k_side_bottom))


def oval(cx, cy, rx, ry):
    return blob(cx, cy, rx, ry, ry)


def rounded_polygon(points):
    n = len(points)
    mids = [((points[i][0] + points[(i + 1) % n][0]) / 2, (points[i][1] + points[(i + 1) % n][1]) / 2) for i in range(n)]
    cmds = [("M", [mids[-1]])]
    for i in range(n):
        cmds.append(("Q", [points[i], mids[i]]))
    cmds.append(("Z", []))
    return P(cmds)


def polyline(points):
    return P([("M", [points[0]])] + [("L", [p]) for p in points[1:]])


class Part:
    """One picture of a character, drawn in the character's own space, growing its box as it is drawn."""

    def __init__(self, name, prefix=None):
        self.name = name
        self.ids = Ids((prefix or name).replace("_", "") + "_")
        self.items = []
        self.box = [math.inf, math.inf, -math.inf, -math.inf]
        self.comment = ""

    def grow(self, bb, pad=0.0):
        x0, y0, x1, y1 = bb
        self.box = [min(self.box[0], x0 - pad), min(self.box[1], y0 - pad), max(self.box[2], x1 + pad), max(self.box[3], y1 + pad)]

    def raw(self, text, bb=None, pad=0.0):
        self.items.append(text)
        if bb:
            self.grow(bb, pad)

    def fill(self, p, color, opacity=None, outline=None, grow=True, extra=""):
        attrs = 'd="%s" fill="%s"' % (p.d(), color)
        if opacity is not None:
            attrs += ' opacity="%s"' % f(opacity)
        if outline:
            attrs += ' stroke="%s" stroke-width="%s" stroke-linejoin="round"' % (OUTLINE, f(outline))
        self.items.append("<path %s%s/>" % (attrs, extra))
        if grow:
            self.grow(p.bbox(), (outline or 0) / 2 + 1)

    def line(self, p, width, color=OUTLINE, opacity=None, grow=True):
        attrs = 'd="%s" fill="none" stroke="%s" stroke-width="%s" stroke-linecap="round" stroke-linejoin="round"' % (p.d(), color, f(width))
        if opacity is not None:
            attrs += ' opacity="%s"' % f(opacity)
        self.items.append("<path %s/>" % attrs)
        if grow:
            self.grow(p.bbox(), width / 2 + 1)

    def shaded(self, p, base, lit, shift=(-18, -12), outline=W, highlight=None, inside=(), opacity=None, fill_opacity=None):
        """House shading: shade colour, lit colour shifted toward the light inside the shape, details, outline.

        highlight: an outline (P) filled with the soft highlight. inside: (P, colour[, opacity]) drawn clipped.
        fill_opacity makes the fills see-through while the outline stays solid (the jelly bunny).
        """
        sid = self.ids("s")
        cid = self.ids("c")
        out = ['<defs><path id="%s" d="%s"/><clipPath id="%s"><use href="#%s"/></clipPath></defs>' % (sid, p.d(), cid, sid)]
        fo = "" if fill_opacity is None else ' opacity="%s"' % f(fill_opacity)
        out.append('<g%s>' % fo)
        out.append('<use href="#%s" fill="%s"/>' % (sid, base))
        inner = []
        if lit:
            inner.append('<use href="#%s" fill="%s" transform="translate(%s,%s)"/>' % (sid, lit, f(shift[0]), f(shift[1])))
        for item in inside:
            if isinstance(item, str):
                inner.append(item)
                continue
            ip, col = item[0], item[1]
            op = item[2] if len(item) > 2 else None
            inner.append('<path d="%s" fill="%s"%s/>' % (ip.d(), col, "" if op is None else ' opacity="%s"' % f(op)))
        if highlight is not None:
            inner.append('<path d="%s" fill="%s" opacity="0.4"/>' % (highlight.d(), HIGHLIGHT))
        if inner:
            out.append('<g clip-path="url(#%s)">%s</g>' % (cid, "".join(inner)))
        out.append("</g>")
        if outline:
            out.append('<use href="#%s" fill="none" stroke="%s" stroke-width="%s" stroke-linejoin="round"/>' % (sid, OUTLINE, f(outline)))
        g = "".join(out)
        if opacity is not None:
            g = '<g opacity="%s">%s</g>' % (f(opacity), g)
        self.items.append(g)
        self.grow(p.bbox(), (outline or 0) / 2 + 1)

    def int_box(self):
        x0 = math.floor(self.box[0])
        y0 = math.floor(self.box[1])
        x1 = math.ceil(self.box[2])
        y1 = math.ceil(self.box[3])
        return x0, y0, x1 - x0, y1 - y0

    def body(self):
        return "".join(self.items)

    def svg(self):
        x, y, w, h = self.int_box()
        head = '<svg xmlns="http://www.w3.org/2000/svg" viewBox="%d %d %d %d">\n' % (x, y, w, h)
        if self.comment:
            head += "  <!-- %s -->\n" % self.comment
        return head + "".join("  " + i + "\n" for i in self.items) + "</svg>\n"
