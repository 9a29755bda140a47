"""Writes the customers of the bakery (content/art/customers/kitchen<k>/client_<id>/): each a bunny built from
the same parts as the baker, in the same baker space ((0, 0) between the feet, y down, reference pixels), with
its own colours, shape and costume, plus a layout.json and a round avatar badge.

Every customer has the same face parts (eyes_open / eyes_closed / eyes_happy / eyes_sad, mouth_neutral /
mouth_smile / mouth_sad, cheeks) at the same places relative to its head, so one builder can assemble and
animate all of them; costume pieces are extra parts with their own pivots.

Run: python3 tools/art/gen_customers.py  (from the repository root)
"""

import json
import math
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from artkit import OUTLINE, HIGHLIGHT, CREAM, W, W_IN, f, mix, shade_of, light_of, write  # noqa: E402
from shapes import P, Part, blob, oval, polyline, rounded_polygon  # noqa: E402

ROOT = os.path.join(os.path.dirname(__file__), "..", "..", "content", "art")

TORSO = P.parse("M0,-388 C72,-388 120,-342 137,-262 C154,-182 162,-112 152,-70 C140,-26 92,-22 0,-22 C-92,-22 -140,-26 -152,-70 C-162,-112 -154,-182 -137,-262 C-120,-342 -72,-388 0,-388 Z")
FOOT = P.parse("M0,-44 C38,-44 60,-30 60,-14 C60,2 36,6 0,6 C-36,6 -60,2 -60,-14 C-60,-30 -38,-44 0,-44 Z")
FOOT_LIT = P.parse("M0,-44 C38,-44 56,-32 56,-20 C40,-14 -30,-14 -58,-20 C-56,-32 -38,-44 0,-44 Z")
ARM = P.parse("M0,-24 C22,-24 34,-8 34,20 L32,124 C32,150 16,160 0,160 C-16,160 -32,150 -32,124 L-34,20 C-34,-8 -22,-24 0,-24 Z")
EAR = P.parse("M0,14 C-48,14 -54,-84 -48,-158 C-42,-226 -22,-256 0,-256 C22,-256 42,-226 48,-158 C54,-84 48,14 0,14 Z")
EAR_IN = P.parse("M0,-18 C-25,-18 -29,-98 -26,-156 C-23,-204 -12,-228 0,-228 C12,-228 23,-204 26,-156 C29,-98 25,-18 0,-18 Z")
NOSE = P.parse("M-14,-476 Q0,-481 14,-476 Q17,-470 0,-458 Q-17,-470 -14,-476 Z")
HEAD_PIVOT_Y = -372  # where the baker's head sits on its body; face parts are drawn relative to it


class Geo:
    """Maps the baker's canonical body and head onto one customer's proportions."""

    def __init__(self, c):
        self.bsx, self.bsy = c.get("bsx", 1.0), c.get("bsy", 1.0)
        self.hs, self.hw = c.get("hs", 1.0), c.get("hw", 1.0)
        self.head_y = HEAD_PIVOT_Y * self.bsy - c.get("neck", 0.0)

    def b(self, x, y):
        return x * self.bsx, y * self.bsy

    def h(self, x, y):
        return x * self.hs * self.hw, self.head_y + (y - HEAD_PIVOT_Y) * self.hs

    def B(self, p):
        return p.map(self.b)

    def H(self, p):
        return p.map(self.h)

    def hlen(self, v):
        return v * self.hs


class PartDef:
    def __init__(self, name, part, parent, pivot, order, group="", active=True):
        self.name, self.part, self.parent, self.pivot, self.order = name, part, parent, pivot, order
        self.group, self.active = group, active


class Builder:
    def __init__(self, c, folder):
        self.c = c
        self.folder = folder
        self.g = Geo(c)
        self.parts = []

    def add(self, name, parent, pivot, order, group="", active=True, comment=""):
        part = Part(name, prefix=name)
        part.comment = comment
        part_def = PartDef(name, part, parent, pivot, order, group, active)
        self.parts.append(part_def)
        return part

    def get(self, name):
        return next(s for s in self.parts if s.name == name)


# ----------------------------------------------------------------------------------------------- the bunny


def fur(c):
    base = c["fur"]
    return c.get("fur_shade", shade_of(base)), c.get("fur_lit", light_of(base, 0.3))


def build_body(bd):
    c, g = bd.c, bd.g
    part = bd.add("body", "", (0.0, 0.0), 0, comment="Customer space, like the baker's: (0, 0) between the feet. Pivot at the feet so breathing grows upwards.")
    width = 160 * g.bsx
    part.fill(oval(0, 4, width, 16), OUTLINE, opacity=0.2)
    torso = c.get("torso") or g.B(TORSO)
    cloth = c.get("body_colour", c["fur"])
    shade = c.get("body_shade", shade_of(cloth))
    lit = c.get("body_lit", light_of(cloth, 0.3) if "body_colour" in c else fur(c)[1])
    inside = list(c.get("body_inside", lambda bd: [])(bd))
    hl = oval(-88, -290, 22, 38).rotate(18, -88, -290)
    part.shaded(torso, shade, lit, shift=(-24, -14), highlight=g.B(hl), inside=inside, fill_opacity=c.get("fill_opacity"))
    if c.get("tummy", True):
        part.line(g.B(P.parse("M-40,-120 Q-20,-104 0,-118 Q20,-104 40,-120")), W_IN, opacity=0.55)
    for extra in c.get("body_over", lambda bd: [])(bd):
        extra(part)
    feet = c.get("feet", feet_bunny)
    feet(bd, part)


def feet_bunny(bd, part, colour=None, pad="#F7B3C0"):
    c, g = bd.c, bd.g
    base = colour or c.get("foot_colour", c["fur"])
    shade, lit = shade_of(base), light_of(base, 0.3)
    for side in (-1, 1):
        dx = 72 * g.bsx * side
        part.fill(FOOT.move(dx, 0), shade)
        part.fill(FOOT_LIT.move(dx, 0), lit, grow=False)
        part.fill(FOOT.move(dx, 0), "none", outline=W)
        if pad:
            part.fill(oval(dx + 6 * side - 12 * side, -18, 16, 9), c.get("pad", pad))


def build_arms(bd):
    c, g = bd.c, bd.g
    style = c.get("arms", {})
    sleeve = style.get("sleeve", c.get("body_colour", c["fur"]))
    paw = style.get("paw", c["fur"])
    length = style.get("length", 1.0) * min(1.0, (g.bsy + 1) / 2)
    width = style.get("width", 1.0)
    angle = style.get("angle", 20)
    cuff = style.get("cuff")
    shape = style.get("shape", ARM)
    for side, name in ((-1, "arm_left"), (1, "arm_right")):
        sx, sy = g.b(122 * side, -305)
        sx += style.get("shoulder_dx", 0) * side
        rot = angle * (-side)  # arms hang out a little from the body
        a = shape.scale(width, length)
        local = lambda p: p.scale(width, length).rotate(rot).move(sx, sy)  # noqa: E731
        part = bd.add(name, "body", (sx, sy), 2, comment="Pivot at the shoulder.")
        arm = a.rotate(rot).move(sx, sy)
        inside = []
        if style.get("flipper"):
            inside.append((local(P.parse("M-40,110 L40,110 L40,170 L-40,170 Z")), shade_of(sleeve, 0.2), 0.5))
        elif paw != sleeve:
            inside.append((local(P.parse("M-40,%s L40,%s L40,170 L-40,170 Z" % (f(style.get("cuff_y", 104)), f(style.get("cuff_y", 104))))), paw))
        part.shaded(arm, style.get("shade", shade_of(sleeve)), style.get("lit", light_of(sleeve, 0.3)), shift=(-12, -6), inside=inside)
        if cuff:
            cy = style.get("cuff_y", 104)
            part.line(local(P.parse("M-31,%s L31,%s" % (f(cy), f(cy)))), 9, color=OUTLINE)
            part.line(local(P.parse("M-30,%s L30,%s" % (f(cy), f(cy)))), 4, color=cuff)
        elif paw != sleeve and not style.get("flipper"):
            cy = style.get("cuff_y", 104)
            part.line(local(P.parse("M-31,%s L31,%s" % (f(cy), f(cy)))), W_IN)
        if not style.get("flipper") and style.get("fingers", True):
            part.line(local(P.parse("M-11,156 L-11,142")), W_IN)
            part.line(local(P.parse("M10,156 L10,142")), W_IN)
        hand = P([("M", [(0, 140)])]).scale(width, length).rotate(rot).move(sx, sy).cmds[0][1][0]
        bd.__dict__.setdefault("hands", {})[name] = hand


def skull(c):
    h = c.get("head", {})
    return blob(0, h.get("cy", -478), h.get("rx", 170), h.get("top", 154), h.get("bottom", 108),
                k_top=h.get("k_top", 0.6), k_bottom=h.get("k_bottom", 0.62), k_side_top=h.get("k_side_top", 0.62),
                k_side_bottom=h.get("k_side_bottom", 0.58))


def build_head(bd):
    c, g = bd.c, bd.g
    pivot = g.h(0, HEAD_PIVOT_Y)
    part = bd.add("head", "body", pivot, 4, comment="The face without eyes, mouth and cheeks: those are separate so they can change. Pivot at the neck.")
    shade, lit = fur(c)
    sk = g.H(skull(c))
    inside = []
    if c.get("muzzle"):
        mw, mh = c.get("muzzle_size", (62, 44))
        inside.append((g.H(oval(0, -440 + (mh - 44) * 0.6, mw, mh)), c["muzzle"]))
    inside += list(c.get("head_inside", lambda bd: [])(bd))
    hl = oval(-96, -568, 34, 20).rotate(-28, -96, -568)
    part.shaded(sk, shade, lit, shift=(-22, -16), highlight=g.H(hl), inside=inside)
    rx = c.get("head", {}).get("rx", 170)
    if c.get("tufts", True):
        part.line(g.H(P.parse("M-%s,-466 Q-%s,-460 -%s,-448" % (f(rx - 2), f(rx + 10), f(rx + 4)))), 5)
        part.line(g.H(P.parse("M%s,-466 Q%s,-460 %s,-448" % (f(rx - 2), f(rx + 10), f(rx + 4)))), 5)
    for extra in c.get("head_over", lambda bd: [])(bd):
        extra(part)
    if c.get("nose", True):
        part.fill(g.H(NOSE), c.get("nose_colour", "#EE8493"), outline=W_IN)
        part.fill(g.H(oval(-4, -473, 4, 2.5)), HIGHLIGHT, opacity=0.6)


def ear_shapes(c, length=1.0, width=1.0):
    return EAR.scale(width, length), EAR_IN.scale(width * 0.98, length)


def build_ears(bd):
    c, g = bd.c, bd.g
    if c.get("ears_fn"):
        c["ears_fn"](bd)
        return
    e = c.get("ear", {})
    length, width = e.get("length", 1.0), e.get("width", 1.0)
    angle = e.get("angle", 15)
    bx = e.get("x", 70)
    by = e.get("y", -596)
    base = e.get("colour", c["fur"])
    inner = e.get("inner", c.get("inner_ear", "#F7B3C0"))
    for side, name in ((-1, "ear_left"), (1, "ear_right")):
        px, py = g.h(bx * side, by)
        rot = (angle + e.get("tilt", (0, 0))[0 if side < 0 else 1]) * side
        outer, inn = ear_shapes(c, length * g.hs, width * g.hs)
        if e.get("bend") and side == e["bend"]:
            # one ear flops over near the tip
            outer, inn = bend_ear(outer), bend_ear(inn)
        o = outer.rotate(rot).move(px, py)
        i = inn.rotate(rot).move(px, py)
        part = bd.add(name, "head", (px, py), e.get("order", 3), comment="Pivot at the base of the ear.")
        inside = [(i, shade_of(inner, 0.18)), (i.move(-8, -4), inner)]
        if e.get("tip"):
            tip = oval(0, -236 * length * g.hs, 70, 60 * length * g.hs).rotate(rot).move(px, py)
            inside.append((tip, e["tip"]))
        hl = oval(-26, -170 * length * g.hs, 9, 30).rotate(rot).move(px, py)
        part.shaded(o, shade_of(base), light_of(base, 0.3), shift=(-14, -6), highlight=hl, inside=inside,
                    fill_opacity=c.get("fill_opacity"))


def bend_ear(p):
    """Folds the top third of an ear over toward its outside."""
    def fn(x, y):
        if y < -150:
            t = (-150 - y) / 110.0
            return x + 60 * t * t, y + 40 * t * t
        return x, y
    return p.map(fn)


def build_cheeks(bd):
    c, g = bd.c, bd.g
    pivot = g.h(0, -458)
    part = bd.add("cheeks", "head", pivot, 5, comment="Blush; the scene fades it (alpha about 0.4 at rest, 1 when happy).")
    col = c.get("cheek", "#F59AA3")
    for side in (-1, 1):
        part.fill(g.H(oval(108 * side, -458, 28, 15)), col, opacity=0.75)
        part.fill(g.H(oval(108 * side - 8, -463, 7, 4)), HIGHLIGHT, opacity=0.4)


def same_box(parts):
    box = [min(p.box[0] for p in parts), min(p.box[1] for p in parts), max(p.box[2] for p in parts), max(p.box[3] for p in parts)]
    for p in parts:
        p.box = list(box)


def build_eyes(bd):
    c, g = bd.c, bd.g
    ey = c.get("eye_y", -505)
    pivot = g.h(0, ey)
    dy = ey + 505
    ink = c.get("eye_colour", OUTLINE)
    glint = c.get("glint", CREAM)
    lw = c.get("eye_line", 7)
    made = []

    def shifted(p):
        return g.H(p.move(0, dy))

    eo = bd.add("eyes_open", "head", pivot, 6, "eyes", True, "Open eyes; the eyes group swaps in place (one shows at a time).")
    es_ = c.get("eye_scale", 1.0)
    for side in (-1, 1):
        eo.fill(shifted(oval(62 * side, -505, 18 * es_, 25 * es_)), ink)
        if c.get("pupil"):
            eo.fill(shifted(oval(62 * side + 3, -502, 11 * es_, 16 * es_)), c["pupil"])
        eo.fill(shifted(oval(62 * side - 6 * es_, -515, 7.5, 7.5)), glint)
        eo.fill(shifted(oval(62 * side + 6 * es_, -494, 3.5, 3.5)), glint)
    if c.get("lids"):
        # heavy, judging lids over the top half of the eyes
        for side in (-1, 1):
            lid = P.parse("M%s,-532 L%s,-532 L%s,-508 Q%s,-513 %s,-508 Z" % tuple(
                f(v) for v in (62 * side - 19, 62 * side + 19, 62 * side + 19, 62 * side, 62 * side - 19)))
            eo.shaded(shifted(oval(62 * side, -505, 18, 25)), ink, None, outline=0, inside=[(shifted(lid), c["lids"])])
            eo.line(shifted(P.parse("M%s,-508 Q%s,-513 %s,-508" % (f(62 * side - 21), f(62 * side), f(62 * side + 21)))), 6)
    made.append(eo)

    ec = bd.add("eyes_closed", "head", pivot, 6, "eyes", False, "A blink.")
    for side in (-1, 1):
        ec.line(shifted(P.parse("M%s,-506 Q%s,-488 %s,-506" % (f(62 * side - 18), f(62 * side), f(62 * side + 18)))), lw, color=ink)
    made.append(ec)

    eh = bd.add("eyes_happy", "head", pivot, 6, "eyes", False, "Happy: arcs curved up.")
    for side in (-1, 1):
        eh.line(shifted(P.parse("M%s,-496 Q%s,-528 %s,-496" % (f(62 * side - 20), f(62 * side), f(62 * side + 20)))), lw, color=ink)
    made.append(eh)

    es = bd.add("eyes_sad", "head", pivot, 6, "eyes", False, "Sad: drooping lids, raised inner corners%s." % ("" if c.get("brows") else " and worried brows"))
    for side in (-1, 1):
        o, i = 62 * side + 22 * side, 62 * side - 20 * side  # outer and inner corners
        eye = P.parse("M%s,-498 L%s,-512 C%s,-494 %s,-480 %s,-480 C%s,-480 %s,-488 %s,-498 Z" % (
            f(o), f(i), f(i - 2 * side), f(62 * side - 10 * side), f(62 * side), f(62 * side + 14 * side), f(o + 2 * side), f(o)))
        es.fill(shifted(eye), ink, outline=None)
        es.line(shifted(P.parse("M%s,-496 L%s,-513" % (f(o + 4 * side), f(i - 2 * side)))), 5, color=ink)
        es.fill(shifted(oval(62 * side - 4 * side, -493, 4.5, 4.5)), glint)
        if not c.get("brows"):
            es.line(shifted(P.parse("M%s,-546 Q%s,-550 %s,-560" % (f(62 * side + 24 * side), f(62 * side), f(62 * side - 20 * side)))), 5, color=ink)
    made.append(es)
    same_box(made)

    if c.get("brows"):
        col = c["brows"]
        bp = g.h(0, -560 + dy)
        made = []
        for name, d_left, active, note in (
                ("brows_stern", "M-92,-556 Q-70,-566 -38,-552", True, "Brows at rest: level and unimpressed."),
                ("brows_raised", "M-92,-564 Q-66,-586 -38,-570", False, "Brows up: impressed."),
                ("brows_frown", "M-92,-576 Q-66,-572 -36,-548", False, "Brows down: not impressed at all.")):
            part = bd.add(name, "head", bp, 7, "brows", active, note + " The brows group swaps in place.")
            left = P.parse(d_left).move(0, dy)
            for p in (left, left.mirror()):
                part.line(g.H(p), 15, color=OUTLINE)
                part.line(g.H(p), 7, color=col)
            made.append(part)
        same_box(made)


def build_mouths(bd):
    c, g = bd.c, bd.g
    my = c.get("mouth_y", -445)
    dy = my + 445
    pivot = g.h(0, my)
    ink = c.get("mouth_ink", OUTLINE)

    def m(d):
        return g.H(P.parse(d).move(0, dy))

    made = []
    philtrum = c.get("philtrum", True)
    mn = bd.add("mouth_neutral", "head", pivot, 6, "mouth", True, "Mouth at rest; the mouth group swaps in place.")
    if philtrum:
        mn.line(m("M0,-458 L0,-451"), 4, color=ink)
    mn.line(m("M-17,-450 Q-8.5,-438 0,-450 Q8.5,-438 17,-450"), 5, color=ink)
    made.append(mn)

    ms = bd.add("mouth_smile", "head", pivot, 6, "mouth", False, "A big open smile.")
    if philtrum:
        ms.line(m("M0,-458 L0,-451"), 4, color=ink)
    ms.fill(m("M-25,-451 Q0,-445 25,-451 Q24,-422 0,-421 Q-24,-422 -25,-451 Z"), "#B8505E", outline=5)
    ms.fill(m("M-13,-428 Q0,-440 13,-428 Q8,-423 0,-423 Q-8,-423 -13,-428 Z"), "#F59AA3")
    made.append(ms)

    md = bd.add("mouth_sad", "head", pivot, 6, "mouth", False, "A small frown.")
    if philtrum:
        md.line(m("M0,-458 L0,-451"), 4, color=ink)
    md.line(m("M-17,-432 Q0,-450 17,-432"), 5, color=ink)
    made.append(md)
    same_box(made)


# ----------------------------------------------------------------------------------------------- costumes


def scaled_oval_line(part, p, width):
    part.line(p, width)


def hood_around_face(bd, colour, rim=None, extra_inside=(), face_rx=122, face_top=-590, face_bottom=-388, grow=1.08, top_extra=10,
                     name="hood", order=8, comment="A hood over the head with the face showing through. Pivot at the neck, moves with the head.",
                     holes_for_ears=True, outline_face=True, lit=None, shade=None):
    """A hood: the head's shape a little larger, with an oval opening for the face."""
    c, g = bd.c, bd.g
    sk = skull(c).scale(grow, grow, 0, -478).move(0, -top_extra)
    face = blob(0, (face_top + face_bottom) / 2, face_rx, (face_bottom - face_top) / 2, (face_bottom - face_top) / 2,
                k_top=0.62, k_bottom=0.6, k_side_top=0.6, k_side_bottom=0.6)
    shape = g.H(sk) + g.H(face).reversed()
    part = bd.add(name, "head", g.h(0, HEAD_PIVOT_Y), order, comment=comment)
    hl = g.H(oval(-110, -590, 36, 18).rotate(-30, -110, -590))
    part.shaded(shape, shade or shade_of(colour), lit or light_of(colour, 0.28), shift=(-16, -12), highlight=hl,
                inside=list(extra_inside))
    if rim:
        part.line(g.H(face), 14, color=OUTLINE)
        part.line(g.H(face), 7, color=rim)
    return part, face


def onesie_tummy(colour):
    def fn(bd):
        g = bd.g
        return [(g.B(blob(0, -150, 96, 150, 110)), colour)]
    return fn


# 0 Dog ------------------------------------------------------------------------------------------


def dog_extras(bd):
    c, g = bd.c, bd.g
    patch = g.H(blob(74, -610, 70, 44, 40).rotate(-20, 74, -610))
    hood, face = hood_around_face(bd, "#D9A066", rim="#E9BC84", extra_inside=[(patch, "#B57A4F")], holes_for_ears=False)
    # the floppy dog ears of the hood, hanging where the bunny's own ears are tucked away
    for side, name in ((-1, "ear_left"), (1, "ear_right")):
        px, py = g.h(150 * side, -590)
        ear = P.parse("M-30,-10 C-60,20 -72,120 -62,190 C-56,232 -20,246 6,230 C30,214 40,150 34,80 C30,30 22,-10 0,-20 C-12,-24 -22,-18 -30,-10 Z")
        if side > 0:
            ear = ear.mirror()
        ear = ear.scale(0.82, 0.78)
        o = ear.scale(g.hs).rotate(-10 * side).move(px, py)
        part = bd.add(name, "head", (px, py), 9, comment="A floppy dog ear of the hood (the bunny's ears are tucked inside). Pivot at the top, where it is sewn on: swing it.")
        inner = P.parse("M-26,20 C-46,60 -50,140 -42,186 C-36,214 -14,220 2,206 C16,190 20,130 16,80 C12,40 2,10 -10,6 Z")
        if side > 0:
            inner = inner.mirror()
        inner = inner.scale(0.82, 0.78)
        part.shaded(o, "#8E5B3E", "#A9704A", shift=(-10, -6), inside=[(inner.scale(g.hs).rotate(-10 * side).move(px, py), "#9A6446", 0.7)],
                    highlight=oval(-34 if side < 0 else 6, 50, 7, 22).scale(g.hs).rotate(-10 * side).move(px, py))
    # collar with a round tag
    cx, cy = g.b(0, -368)
    collar = bd.add("collar", "body", (cx, cy), 3, comment="Collar with its tag; the tag can swing from (0, 18) below the pivot.")
    band = P.parse("M-96,-386 Q0,-352 96,-386 L100,-356 Q0,-320 -100,-356 Z").map(g.b)
    collar.shaded(band, "#C94B57", "#E8606A", shift=(-6, -6))
    for x in (-56, -20, 20, 56):
        collar.fill(oval(x * g.bsx, -364 * g.bsy + (abs(x) / 56) * -8, 4, 4), "#FFD66B", outline=2.5)
    tag = blob(cx, cy + 28, 20, 20, 22)
    collar.shaded(tag, "#EDB23F", "#FFD66B", shift=(-4, -4), outline=5)
    for dx, dy, r in ((0, 32, 5), (-7, 23, 2.6), (7, 23, 2.6), (-10, 30, 2.4), (10, 30, 2.4)):
        collar.fill(oval(cx + dx, cy + dy, r, r), "#C98B3A")


DOG = dict(
    id=0, name="Dog", fur="#F6E6D2", muzzle="#FFF6EA", body_colour="#D9A066", nose_colour="#7A4E3C",
    arms=dict(sleeve="#D9A066", paw="#F6E6D2"),
    body_inside=onesie_tummy("#F3D2A6"),
    ears_fn=lambda bd: None, extras=dog_extras, cheek="#F2A08A", ears_turn=(12, -8),
    tufts=False, bg="#CDEBF6",
)


# 1 Cat ------------------------------------------------------------------------------------------


def cat_extras(bd):
    c, g = bd.c, bd.g
    # a knitted beanie with two cat ears, the bunny's ears poking out through slits
    cap = blob(0, -600, 160, 56, 44, k_top=0.7, k_bottom=0.9, k_side_top=0.8, k_side_bottom=0.7)
    cap = P.parse("M-158,-572 C-160,-636 -90,-672 0,-672 C90,-672 160,-636 158,-572 C110,-556 -110,-556 -158,-572 Z")
    part = bd.add("beanie", "head", g.h(0, -580), 8, comment="Cat-ear beanie. Pivot at its band.")
    ribs = []
    for i in range(-7, 8):
        x = i * 20
        ribs.append("M%s,-660 Q%s,-616 %s,-570" % (f(x * 0.92), f(x * 1.0), f(x * 1.02)))
    part.shaded(g.H(cap), "#6FBF98", "#8FD6B4", shift=(-12, -8), highlight=g.H(oval(-96, -636, 30, 12).rotate(-14, -96, -636)),
                inside=['<path d="%s" fill="none" stroke="#6FBF98" stroke-width="4" stroke-linecap="round"/>' % g.H(P.parse(" ".join(ribs))).d()])
    band = P.parse("M-162,-580 C-110,-560 110,-560 162,-580 L160,-548 C110,-530 -110,-530 -160,-548 Z")
    part.shaded(g.H(band), "#E8606A", "#F2737A", shift=(-6, -5))
    for side in (-1, 1):
        ear = P.parse("M-150,-610 C-170,-680 -156,-724 -140,-736 C-110,-724 -82,-690 -72,-652 Z")
        inner = P.parse("M-136,-640 C-146,-680 -142,-706 -134,-714 C-118,-702 -104,-684 -98,-660 Z")
        if side > 0:
            ear, inner = ear.mirror(), inner.mirror()
        part.shaded(g.H(ear), "#6FBF98", "#8FD6B4", shift=(-6, -6), inside=[(g.H(inner), "#F7B3C0")])
    # whiskers
    wh = bd.add("whiskers", "head", g.h(0, -452), 7, comment="Whiskers; they can twitch (a small rotation about the nose).")
    for side in (-1, 1):
        for d in ("M40,-456 Q90,-470 138,-468", "M42,-446 Q92,-448 140,-440", "M40,-436 Q86,-428 130,-414"):
            p = P.parse(d)
            wh.line(g.H(p if side > 0 else p.mirror()), 4)
    # curly tail
    tx, ty = g.b(118, -110)
    tail = bd.add("tail", "body", (tx, ty), -1, comment="A curly tail behind the body. Pivot at its root: wag it.")
    t = P.parse("M0,0 C60,-10 110,-40 118,-100 C126,-160 80,-196 46,-176 C16,-158 24,-116 54,-118 C74,-120 80,-140 72,-150")
    t = t.move(tx, ty)
    tail.line(t, 44)
    tail.line(t, 30, color="#C3C0D8")
    tail.line(P.parse("M46,-176 C16,-158 24,-116 54,-118 C74,-120 80,-140 72,-150").move(tx, ty), 30, color="#A9A5C4")


CAT = dict(
    id=1, name="Cat", fur="#D6D3E8", muzzle="#F3F1FA", inner_ear="#F7B3C0",
    ear=dict(length=0.9, angle=12, x=58, y=-600),
    body_colour="#D6D3E8", body_inside=onesie_tummy("#EDEBF6"), extras=cat_extras,
    arms=dict(sleeve="#D6D3E8", paw="#EDEBF6"), nose_colour="#F29AAE", bg="#FBE3C8",
)


# 2 Flame ----------------------------------------------------------------------------------------


def flame_extras(bd):
    c, g = bd.c, bd.g
    px, py = g.h(0, -618)
    part = bd.add("flame", "head", (px, py), 8, comment="The flame tuft. Pivot at its root: flicker it (a quick squash of 4-8 % and a sway of a few degrees).")
    outer = P.parse("M-56,0 C-80,-40 -60,-90 -30,-118 C-26,-96 -18,-84 -8,-80 C-14,-120 4,-170 40,-196 C36,-160 50,-130 62,-112 C72,-126 74,-142 72,-156 C100,-120 106,-60 84,-18 C70,8 -40,12 -56,0 Z")
    mid = P.parse("M-36,-4 C-50,-32 -40,-62 -22,-80 C-18,-62 -8,-54 4,-52 C2,-86 16,-118 38,-136 C38,-110 50,-90 60,-78 C72,-92 74,-100 74,-110 C88,-80 86,-40 68,-12 C56,4 -26,6 -36,-4 Z")
    core = P.parse("M-12,-6 C-20,-24 -10,-44 4,-52 C8,-38 18,-30 28,-28 C30,-46 40,-60 52,-66 C60,-44 58,-20 46,-6 C34,2 -4,2 -12,-6 Z")
    T = lambda p: p.scale(g.hs).move(px, py)  # noqa: E731
    part.shaded(T(outer), "#F26B3A", "#FF8A4C", shift=(-8, -8))
    part.fill(T(mid), "#FFB347")
    part.fill(T(core), "#FFE680")
    part.fill(T(oval(-28, -70, 6, 14).rotate(-20, -28, -70)), HIGHLIGHT, opacity=0.5)


FLAME = dict(
    id=2, name="Flame", fur="#FFB27A", fur_lit="#FFC896", muzzle="#FFE3C8", inner_ear="#FF9A8A",
    ear=dict(tip="#F26B3A", angle=18, tilt=(4, -2)), cheek="#F2737A",
    body_inside=onesie_tummy("#FFD8B0"), extras=flame_extras, nose_colour="#E8606A",
    arms=dict(sleeve="#FFB27A", paw="#FFB27A"), bg="#FFE9B8", avatar_dy=26,
)


# 3 Marsh ----------------------------------------------------------------------------------------


def marsh_body_over(bd):
    g = bd.g

    def draw(part):
        for d in ("M-120,-250 Q-104,-240 -96,-222", "M112,-180 Q100,-168 100,-150", "M-70,-330 Q-54,-326 -44,-316"):
            part.line(g.B(P.parse(d)), W_IN, opacity=0.35)
    return [draw]


MARSH = dict(
    id=3, name="Marsh", fur="#FFF8F0", fur_shade="#EADDE6", fur_lit="#FFFCF8", muzzle="#FFFDF9",
    bsx=1.22, bsy=0.9, hs=1.04, hw=1.05,
    head=dict(rx=164, top=158, bottom=120, k_top=0.62, k_bottom=0.64, k_side_top=0.6, k_side_bottom=0.6),
    ear=dict(length=0.62, width=1.18, angle=24, tip="#E3B98E", inner="#F7C6CF"),
    torso=blob(0, -196, 188, 196, 172, k_top=0.72, k_bottom=0.74, k_side_top=0.66, k_side_bottom=0.66),
    body_over=marsh_body_over, cheek="#F7A7B4",
    arms=dict(length=0.72, width=1.14, angle=42, sleeve="#FFF8F0", paw="#FFF8F0", shoulder_dx=10), pad="#F7C6CF", bg="#E4D7F5",
)


# 4 Cricket --------------------------------------------------------------------------------------


def cricket_extras(bd):
    c, g = bd.c, bd.g
    px, py = g.h(0, -612)
    part = bd.add("antennae", "head", (px, py), 8, comment="Antennae headband. Pivot at the band: let the antennae bob a little behind the head's moves.")
    band = P.parse("M-150,-560 C-130,-640 -60,-668 0,-668 C60,-668 130,-640 150,-560 L134,-556 C116,-626 60,-648 0,-648 C-60,-648 -116,-626 -134,-556 Z")
    for side in (-1, 1):
        stalk = P.parse("M-34,-660 C-44,-720 -80,-770 -118,-790 C-140,-800 -150,-786 -140,-776")
        if side > 0:
            stalk = stalk.mirror()
        part.line(g.H(stalk), 15)
        part.line(g.H(stalk), 7, color="#5E8C4A")
        bx, by = (-132 * side, -778)
        part.shaded(g.H(oval(bx, by, 22, 22)), "#E8606A", "#F2737A", shift=(-5, -5), outline=6, highlight=g.H(oval(bx - 7, by - 7, 6, 4)))
    part.shaded(g.H(band), "#4E7A3C", "#5E8C4A", shift=(-4, -4), outline=6)
    # a tiny violin in the left hand, a bow in the right
    hx, hy = bd.hands["arm_left"]
    v = bd.add("violin", "arm_left", (hx, hy), 10, comment="A tiny violin held in the left hand. Pivot at the hand.")
    body = P.parse("M0,-60 C18,-60 26,-50 24,-36 C22,-26 16,-22 18,-12 C20,0 30,6 30,24 C30,44 16,54 0,54 C-16,54 -30,44 -30,24 C-30,6 -20,0 -18,-12 C-16,-22 -22,-26 -24,-36 C-26,-50 -18,-60 0,-60 Z")
    T = lambda p: p.rotate(-28).move(hx + 4, hy - 46)  # noqa: E731
    v.line(T(P.parse("M0,-58 L0,-108")), 12)
    v.line(T(P.parse("M0,-58 L0,-106")), 5, color="#7E5644")
    v.shaded(T(body), "#A66A43", "#C98B5B", shift=(-6, -4), outline=5, highlight=T(oval(-12, 20, 5, 10)))
    v.fill(T(P.parse("M-5,-44 L5,-44 L5,30 L-5,30 Z")), "#5A3A2E", opacity=0.8)
    v.line(T(P.parse("M-12,-4 Q-8,4 -12,12 M12,-4 Q8,4 12,12")), 3)
    v.fill(T(oval(0, -112, 7, 9)), "#7E5644", outline=4)
    hx2, hy2 = bd.hands["arm_right"]
    bw = bd.add("violin_bow", "arm_right", (hx2, hy2), 10, comment="The violin's bow in the right hand. Pivot at the hand: saw it to and fro.")
    stick = P.parse("M10,4 L-128,-58").move(hx2, hy2)
    bw.line(stick, 11)
    bw.line(stick, 5, color="#C98B5B")
    bw.line(P.parse("M4,14 L-130,-46").move(hx2, hy2), 3, color=CREAM)


CRICKET = dict(
    id=4, name="Cricket", fur="#B5DC8E", fur_lit="#C8E8A6", muzzle="#E4F4CF", inner_ear="#F7B3C0",
    ear=dict(angle=10, length=0.95), bsx=0.94, bsy=1.02,
    body_colour="#6E9F55", body_lit="#80B366", body_shade="#5A874A",
    body_inside=lambda bd: [(bd.g.B(P.parse("M-40,-388 L40,-388 L70,-40 L-70,-40 Z")), "#B5DC8E"),
                            (bd.g.B(P.parse("M-26,-388 L26,-388 L50,-40 L-50,-40 Z")), "#C8E8A6")],
    body_over=lambda bd: [lambda part: [part.fill(oval(0, y * bd.g.bsy, 8, 8), "#FFD66B", outline=4) for y in (-300, -240, -180)]],
    extras=cricket_extras, tummy=False, arms=dict(sleeve="#6E9F55", paw="#B5DC8E", lit="#80B366", shade="#5A874A"), nose_colour="#E88C9B", cheek="#F27C8A", bg="#FFF1D6",
)


# 5 Croc -----------------------------------------------------------------------------------------


def croc_extras(bd):
    c, g = bd.c, bd.g
    green, dark, light = "#7FC46E", "#5FA457", "#9AD68A"
    # the croc's head as a hood: a long upper jaw over the face, eyes on top, teeth round the opening
    px, py = g.h(0, HEAD_PIVOT_Y)
    hood = bd.add("hood", "head", (px, py), 8, comment="Crocodile hood: upper jaw over the brow, teeth round the face. Moves with the head.")
    outer = P.parse("M-176,-470 C-186,-560 -150,-640 -60,-664 C-30,-700 30,-700 60,-664 C150,-640 186,-560 176,-470 C176,-420 150,-380 120,-370 L-120,-370 C-150,-380 -176,-420 -176,-470 Z")
    face = blob(0, -488, 128, 96, 98, k_top=0.6, k_bottom=0.62)
    bumps = "".join('<path d="%s" fill="%s"/>' % (g.H(oval(x, y, r, r * 0.7)).d(), dark) for x, y, r in ((-120, -600, 14), (120, -600, 14), (-150, -520, 10), (150, -520, 10)))
    hood.shaded(g.H(outer) + g.H(face).reversed(), dark, green, shift=(-14, -10), inside=[bumps],
                highlight=g.H(oval(-90, -630, 34, 14).rotate(-20, -90, -630)))
    # teeth: soft rounded triangles along the top and bottom of the opening
    for i in range(-4, 5):
        x = i * 26
        ytop = -584 + (abs(i) ** 2) * 2.6
        tooth = P.parse("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (f(x - 12), f(ytop - 4), f(x), f(ytop + 30), f(x + 12), f(ytop - 4), f(x), f(ytop - 8), f(x - 12), f(ytop - 4)))
        hood.fill(g.H(tooth), CREAM, outline=4)
    for i in range(-3, 4):
        x = i * 30
        ybot = -392 - (abs(i) ** 2) * 3.2
        tooth = P.parse("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (f(x - 12), f(ybot + 4), f(x), f(ybot - 26), f(x + 12), f(ybot + 4), f(x), f(ybot + 8), f(x - 12), f(ybot + 4)))
        hood.fill(g.H(tooth), CREAM, outline=4)
    # the croc's eyes on top of the hood
    for side in (-1, 1):
        ex, ey = 62 * side, -676
        hood.shaded(g.H(oval(ex, ey, 34, 28)), dark, green, shift=(-5, -5), outline=6)
        hood.shaded(g.H(oval(ex, ey - 2, 20, 16)), CREAM, None, outline=0,
                    inside=[(g.H(oval(ex + 3, ey, 6, 11)), OUTLINE), (g.H(P.parse("M%s,%s L%s,%s L%s,%s Q%s,%s %s,%s Z" % (
                        f(ex - 24), f(ey - 24), f(ex + 24), f(ey - 24), f(ex + 24), f(ey - 4), f(ex), f(ey - 10), f(ex - 24), f(ey - 4)))), green)])
        hood.line(g.H(P.parse("M%s,%s Q%s,%s %s,%s" % (f(ex - 20), f(ey - 4), f(ex), f(ey - 10), f(ex + 20), f(ey - 4)))), 4)
        hood.fill(g.H(oval(ex, ey - 2, 20, 16)), "none", outline=4)
    hood.fill(g.H(oval(-18, -650, 6, 4)), dark)
    hood.fill(g.H(oval(18, -650, 6, 4)), dark)
    # a long tail behind, off to the side
    tx, ty = g.b(110, -90)
    tail = bd.add("tail", "body", (tx, ty), -1, comment="Crocodile tail behind the body. Pivot at its root: swish it.")
    t = P.parse("M-10,-40 C60,-50 150,-30 214,10 C236,24 232,40 210,38 C150,34 70,40 -10,40 Z").move(tx, ty)
    spikes = "".join('<path d="%s" fill="%s"/>' % (oval(tx + x, ty + y, 12, 8).d(), dark) for x, y in ((40, -36), (90, -30), (140, -16), (180, 0)))
    tail.shaded(t, dark, green, shift=(-8, -8), inside=[spikes, (P.parse("M-10,16 C70,20 150,20 214,30 L214,50 L-10,50 Z").move(tx, ty), "#F1E8A6")])


def croc_belly(bd):
    g = bd.g
    out = [(g.B(blob(0, -150, 92, 170, 110)), "#F1E8A6")]
    lines = " ".join("M-70,%d Q0,%d 70,%d" % (y, y + 12, y) for y in (-260, -210, -160, -110))
    out.append('<path d="%s" fill="none" stroke="#D9CC84" stroke-width="5" stroke-linecap="round"/>' % g.B(P.parse(lines)).d())
    return out


CROC = dict(
    id=5, name="Croc", fur="#FFF0DC", muzzle="#FFF8EE", body_colour="#7FC46E", body_lit="#9AD68A", body_shade="#5FA457",
    ear=dict(angle=20, x=84, y=-610), body_inside=croc_belly, extras=croc_extras, tufts=False,
    arms=dict(sleeve="#7FC46E", paw="#FFF0DC"), foot_colour="#7FC46E", pad="#5FA457", bg="#FFE9B8",
)


# 6 Bun ------------------------------------------------------------------------------------------


def bun_extras(bd):
    c, g = bd.c, bd.g
    px, py = g.h(0, -604)
    cap = bd.add("cap", "head", (px, py), 8, comment="A sesame-bun cap. Pivot at its rim.")
    dome = P.parse("M-150,-596 C-150,-680 -80,-716 0,-716 C80,-716 150,-680 150,-596 C100,-584 -100,-584 -150,-596 Z")
    top = P.parse("M-132,-612 C-130,-676 -70,-704 0,-704 C70,-704 128,-676 130,-622 C90,-608 -90,-606 -132,-612 Z")
    seeds = "".join('<path d="%s" fill="%s"/>' % (g.H(oval(x, y, 9, 5).rotate(r, x, y)).d(), "#FFF3D6")
                    for x, y, r in ((-80, -660, -20), (-30, -688, 10), (28, -676, -30), (80, -650, 25), (-50, -628, 40), (40, -636, 0), (0, -650, 60), (100, -622, -10), (-104, -630, 20)))
    cap.shaded(g.H(dome), "#C9773A", "#D9904A", shift=(-10, -8), inside=[(g.H(top), "#E8A862"), seeds],
               highlight=g.H(oval(-80, -684, 26, 12).rotate(-20, -80, -684)))
    rim = P.parse("M-160,-600 C-100,-580 100,-580 160,-600 L156,-576 C100,-560 -100,-560 -156,-576 Z")
    cap.shaded(g.H(rim), "#E8C48E", "#F4D7A6", shift=(-6, -4))


BUN = dict(
    id=6, name="Bun", fur="#F4C27A", fur_shade="#D9904A", fur_lit="#F8D296", muzzle="#FBE3BC", inner_ear="#F2A08A",
    bsx=1.1, bsy=0.96, ear=dict(angle=16, tilt=(0, 10), bend=1),
    body_inside=onesie_tummy("#FBE3BC"), extras=bun_extras, cheek="#F2737A",
    arms=dict(sleeve="#F4C27A", paw="#F4C27A"), pad="#E8A862", bg="#E9F5DA",
)


# 7 Blob -----------------------------------------------------------------------------------------


def blob_body_inside(bd):
    g = bd.g
    out = []
    for x, y, r in ((-70, -170, 16), (40, -250, 10), (80, -120, 20), (-20, -300, 8), (10, -90, 12)):
        out.append((g.B(oval(x, y, r, r)), "#D6E3FC", 0.8))
    out.append((g.B(blob(10, -160, 110, 170, 120)), "#8CA8EA", 0.45))
    out.append((g.B(P.parse("M-118,-250 C-112,-300 -90,-340 -60,-356 C-80,-320 -96,-280 -100,-230 C-104,-200 -122,-214 -118,-250 Z")), "#FFFDF7", 0.55))
    return out


def blob_feet(bd, part):
    # no feet: the jelly sits on a wobbly rim
    g = bd.g
    part.line(g.B(P.parse("M-130,-40 Q-110,-28 -90,-40 Q-70,-28 -50,-40")), W_IN, opacity=0.4)


BLOB = dict(
    id=7, name="Blob", fur="#9DB8F2", fur_lit="#B8CCF7", fur_shade="#7E9BE0", muzzle="#C9D8FA", inner_ear="#C9B8F2",
    bsx=1.12, bsy=0.92, fill_opacity=0.88, tummy=False,
    torso=P.parse("M0,-392 C70,-392 110,-340 124,-270 C138,-200 150,-140 170,-80 C186,-34 160,-2 120,-8 C90,-12 70,6 40,0 C20,-4 -10,8 -40,0 C-70,-8 -100,8 -130,-4 C-170,-18 -182,-50 -168,-90 C-148,-150 -138,-200 -124,-270 C-110,-340 -70,-392 0,-392 Z"),
    body_inside=blob_body_inside, feet=blob_feet,
    head=dict(rx=168, top=150, bottom=112, k_top=0.62, k_bottom=0.66),
    ear=dict(angle=22, length=0.88, tilt=(6, -8), bend=-1, width=1.08),
    arms=dict(sleeve="#9DB8F2", paw="#9DB8F2", length=0.85, fingers=False), cheek="#E98FB8", nose_colour="#7E9BE0",
    bg="#FFF1D6",
)


# 8 Peep -----------------------------------------------------------------------------------------


def peep_extras(bd):
    c, g = bd.c, bd.g
    yellow, shade, lit = "#FFD66B", "#F2B84E", "#FFE38E"
    hood, face = hood_around_face(bd, yellow, lit=lit, shade=shade, face_rx=128, face_top=-600, face_bottom=-384, grow=1.06,
                                  comment="The chick hood. Moves with the head.")
    # little beak on the brow of the hood
    beak = P.parse("M-24,-604 Q0,-624 24,-604 Q0,-578 -24,-604 Z")
    hood.fill(g.H(beak), "#FF9A4D", outline=5)
    # the eggshell hat, cracked open on top, the ears coming through
    px, py = g.h(0, -640)
    shell = bd.add("eggshell", "head", (px, py), 9, comment="Eggshell hat. Pivot at its middle: it can wobble on the head.")
    d = P.parse("M-124,-628 C-130,-690 -80,-720 0,-722 C80,-720 130,-690 124,-628 L100,-648 L76,-620 L52,-650 L26,-622 L0,-652 L-26,-622 L-52,-650 L-76,-620 L-100,-648 Z")
    shell.shaded(g.H(d), "#EFE3CF", "#FFF6E6", shift=(-10, -8), highlight=g.H(oval(-70, -690, 22, 10).rotate(-20, -70, -690)),
                 inside=["".join('<path d="%s" fill="#E3D2B8"/>' % g.H(oval(x, y, 6, 4)).d() for x, y in ((-40, -690), (30, -700), (70, -676), (-84, -664)))])
    # wings for arms are set in the part list; a tuft of down on top
    tuft = bd.add("tuft", "head", g.h(0, -720), 10, comment="A tuft of down peeking from the shell.")
    tuft.line(g.H(P.parse("M-6,-720 Q-20,-760 -2,-770 M6,-720 Q14,-752 30,-752")), 15)
    tuft.line(g.H(P.parse("M-6,-720 Q-20,-760 -2,-770 M6,-720 Q14,-752 30,-752")), 7, color=yellow)


def chick_feet(bd, part):
    g = bd.g
    for side in (-1, 1):
        dx = 58 * g.bsx * side
        foot = P.parse("M-40,0 Q-44,-20 -20,-24 L20,-24 Q44,-20 40,0 Q30,8 20,0 Q10,8 0,0 Q-10,8 -20,0 Q-30,8 -40,0 Z").move(dx, 0)
        part.shaded(foot, "#F0873C", "#FF9A4D", shift=(-6, -4))


PEEP = dict(
    id=8, name="Peep", fur="#FFF3E0", muzzle="#FFF9F0", body_colour="#FFD66B", body_lit="#FFE38E", body_shade="#F2B84E",
    bsx=0.8, bsy=0.7, hs=0.86, ear=dict(angle=10, length=0.8, x=52, y=-640),
    body_inside=lambda bd: [(bd.g.B(blob(0, -150, 80, 130, 100)), "#FFE9A8")],
    body_over=lambda bd: [lambda part: part.line(bd.g.B(P.parse("M-60,-260 Q-40,-246 -20,-260 Q0,-246 20,-260 Q40,-246 60,-260")), W_IN, opacity=0.45)],
    extras=peep_extras, feet=chick_feet, tufts=False,
    arms=dict(sleeve="#FFD66B", paw="#FFD66B", angle=36, fingers=False,
              shape=P.parse("M0,-24 C26,-24 40,0 38,40 C36,90 30,130 10,150 C4,140 -2,150 -10,140 C-16,150 -24,140 -30,130 C-36,90 -36,40 -34,10 C-32,-10 -20,-24 0,-24 Z")),
    bg="#CDEBF6",
)


# 9 Giraffe --------------------------------------------------------------------------------------


def giraffe_spots(bd, mapper, spots):
    return ["".join('<path d="%s" fill="#D9904A"/>' % mapper(rounded_polygon([(x + dx * r, y + dy * r) for dx, dy in
                                                                             ((1, 0.1), (0.5, 0.9), (-0.6, 0.8), (-1, -0.1), (-0.4, -0.9), (0.6, -0.8))])).d()
                    for x, y, r in spots)]


def giraffe_extras(bd):
    c, g = bd.c, bd.g
    yellow = "#F7CF7A"
    spots = giraffe_spots(bd, g.H, ((-120, -590, 22), (-60, -640, 18), (90, -620, 24), (140, -530, 16), (-150, -500, 14), (20, -660, 14)))
    hood, face = hood_around_face(bd, yellow, rim="#FFF0C8", extra_inside=spots, comment="Giraffe hood. Moves with the head.")
    # little horns (ossicones) on top
    for side in (-1, 1):
        x = 34 * side
        hood.line(g.H(P.parse("M%s,-660 L%s,-724" % (f(x), f(x + 6 * side)))), 30)
        hood.line(g.H(P.parse("M%s,-662 L%s,-724" % (f(x), f(x + 6 * side)))), 16, color=yellow)
        hood.shaded(g.H(oval(x + 6 * side, -736, 20, 18)), "#A66A43", "#C98B5B", shift=(-4, -4), outline=6)
    # the long scarf round the neck
    sx, sy = g.b(0, -372)
    sc = bd.add("scarf", "body", (sx, sy + 20), 3, comment="Long neck scarf, its tail hanging down the front. Pivot at the knot: sway the tail.")
    stripes = lambda p: ['<path d="%s" fill="#FFF3DC"/>' % p.d()]  # noqa: E731
    wrap = P.parse("M-112,-420 Q0,-380 112,-420 L120,-360 Q0,-318 -120,-360 Z").map(g.b).move(0, -c.get("neck", 0) * 0.6)
    wrap2 = P.parse("M-104,-470 Q0,-430 104,-470 L112,-414 Q0,-374 -112,-414 Z").map(g.b).move(0, -c.get("neck", 0) * 0.6)
    tail = P.parse("M40,-360 C44,-300 40,-220 50,-130 L100,-134 C94,-220 96,-300 92,-372 Z").map(g.b)
    tail_stripes = "".join('<path d="%s" fill="#FFF3DC"/>' % P.parse("M30,%d L110,%d L110,%d L30,%d Z" % (y, y - 4, y + 18, y + 22)).map(g.b).d() for y in (-320, -270, -220, -170))
    sc.shaded(tail, "#D85C72", "#F2737A", shift=(-6, -4), inside=[tail_stripes])
    for i in range(4):
        sc.line(P.parse("M%d,-130 L%d,-104" % (54 + i * 13, 52 + i * 13)).map(g.b), 7)
    sc.shaded(wrap2, "#D85C72", "#F2737A", shift=(-6, -6), inside=stripes(P.parse("M-30,-480 L-6,-480 L-2,-380 L-26,-380 Z M40,-476 L64,-470 L66,-380 L42,-380 Z").map(g.b).move(0, -c.get("neck", 0) * 0.6)))
    sc.shaded(wrap, "#D85C72", "#F2737A", shift=(-6, -6), inside=stripes(P.parse("M-60,-420 L-36,-416 L-34,-320 L-58,-320 Z M10,-404 L34,-404 L34,-320 L10,-320 Z M80,-420 L100,-424 L104,-330 L82,-330 Z").map(g.b).move(0, -c.get("neck", 0) * 0.6)))


GIRAFFE = dict(
    id=9, name="Giraffe", fur="#FFF0DC", muzzle="#FFF8EE", body_colour="#F7CF7A", body_lit="#FBDE9A", body_shade="#E3B45E",
    neck=46, bsx=0.92, bsy=1.04, ear=dict(angle=40, x=104, y=-590, length=0.86),
    body_inside=lambda bd: giraffe_spots(bd, bd.g.B, ((-90, -260, 24), (60, -300, 20), (100, -150, 26), (-110, -110, 22), (-20, -190, 16), (20, -80, 18))),
    extras=giraffe_extras, tufts=False, arms=dict(sleeve="#F7CF7A", paw="#FFF0DC"), foot_colour="#C98B5B", pad="#A66A43", bg="#E4D7F5",
)


# 10 Ox ------------------------------------------------------------------------------------------


def ox_extras(bd):
    c, g = bd.c, bd.g
    px, py = g.h(0, -600)
    horns = bd.add("horns", "head", (px, py), 3, comment="Ox horns, growing from behind the head. Pivot at the brow.")
    for side in (-1, 1):
        d = P.parse("M-90,-570 C-180,-580 -228,-606 -246,-652 C-256,-680 -250,-712 -234,-726 C-222,-714 -218,-690 -222,-672 C-230,-644 -190,-630 -90,-626 Z")
        tip = oval(-236, -716, 22, 22)
        if side > 0:
            d, tip = d.mirror(), tip.mirror()
        horns.shaded(g.H(d), "#E8D6B0", "#F6E7C8", shift=(-6, -6), inside=[(g.H(tip), "#C9AE86")])
    # a fringe of darker fur between the horns, over the head
    fringe = bd.add("fringe", "head", g.h(0, -620), 8, comment="A tuft of darker fur on the brow.")
    fringe.fill(g.H(P.parse("M-60,-626 Q-40,-660 -20,-628 Q0,-664 20,-628 Q40,-660 60,-626 Q0,-600 -60,-626 Z")), "#9C6F52", outline=5)
    # the nose ring, a garland of little flowers
    rx, ry = g.h(0, -460)
    ring = bd.add("nose_ring", "head", (rx, ry), 8, comment="A nose ring of flowers. Pivot where it hangs from the nose: let it swing.")
    loop = P.parse("M-22,-462 C-26,-430 26,-430 22,-462")
    ring.line(g.H(loop), 12)
    ring.line(g.H(loop), 5, color="#86BF7E")
    for i, (x, y) in enumerate(((-24, -446), (0, -436), (24, -446))):
        col = ("#F2737A", "#FFF7E8", "#FFD66B")[i]
        petals = "".join('<circle cx="%s" cy="%s" r="%s" fill="%s"/>' % (f(a), f(b), f(6 * g.hs), col) for a, b in
                         [g.h(x + 6 * math.cos(k * 1.2566), y + 6 * math.sin(k * 1.2566)) for k in range(5)])
        ring.raw('<g stroke="%s" stroke-width="2.5">%s</g>' % (OUTLINE, petals), g.H(oval(x, y, 14, 14)).bbox(), 2)
        cx, cy = g.h(x, y)
        ring.fill(oval(cx, cy, 3.5, 3.5), "#E89A3A")


OX = dict(
    id=10, name="Ox", fur="#C79A78", fur_lit="#D8B08E", fur_shade="#A77E66", muzzle="#F3DCC4", inner_ear="#F2B2A8",
    bsx=1.3, bsy=0.95, hs=1.06, hw=1.1,
    head=dict(rx=174, top=146, bottom=112, k_top=0.64, k_bottom=0.7, k_side_top=0.66),
    ear=dict(angle=84, length=0.6, width=1.2, x=150, y=-534, order=3), muzzle_size=(84, 56), mouth_y=-410,
    body_inside=lambda bd: [(bd.g.B(blob(0, -150, 100, 150, 110)), "#E3C4A4")],
    extras=ox_extras, nose_colour="#A0655A", cheek="#F2A08A",
    arms=dict(sleeve="#C79A78", paw="#C79A78", width=1.25, shoulder_dx=14), foot_colour="#8E6450", pad="#6E4E3E", bg="#E9F5DA",
)


# 11 Comodoro ------------------------------------------------------------------------------------


def comodoro_extras(bd):
    c, g = bd.c, bd.g
    navy, navy_d, gold = "#5C6FA8", "#4A5A90", "#FFD66B"
    px, py = g.h(0, -604)
    hat = bd.add("hat", "head", (px, py), 8, comment="A commodore's bicorne. Pivot at its band.")
    d = P.parse("M-210,-590 C-200,-650 -120,-700 0,-706 C120,-700 200,-650 210,-590 C150,-610 80,-618 0,-618 C-80,-618 -150,-610 -210,-590 Z")
    hat.shaded(g.H(d), navy_d, navy, shift=(-12, -10), highlight=g.H(oval(-100, -668, 36, 12).rotate(-12, -100, -668)))
    hat.line(g.H(P.parse("M-196,-600 C-140,-624 -70,-632 0,-632 C70,-632 140,-624 196,-600")), 6, color=gold)
    # the cockade
    hat.shaded(g.H(oval(0, -650, 30, 30)), "#D85C72", "#F2737A", shift=(-4, -4), outline=5)
    hat.fill(g.H(oval(0, -650, 13, 13)), gold, outline=4)
    # moustache
    mx, my = g.h(0, -462)
    mo = bd.add("moustache", "head", (mx, my), 7, comment="A fine moustache. Pivot under the nose: it can twitch up when pleased.")
    left = P.parse("M0,-462 C-20,-474 -44,-474 -58,-458 C-66,-450 -80,-446 -88,-458 C-92,-466 -84,-474 -78,-470 C-70,-440 -30,-442 0,-452 Z")
    for p in (left, left.mirror()):
        mo.shaded(g.H(p), "#E3DCD4", "#F7F2EC", shift=(-3, -3), outline=5)
    # epaulettes on the shoulders
    ep = bd.add("epaulettes", "body", g.b(0, -320), 3, comment="Gold epaulettes with fringe. Pivot at the chest: bounce with the body.")
    for side in (-1, 1):
        cx, cy = g.b(112 * side, -318)
        pad = oval(cx, cy, 46, 20).rotate(14 * -side, cx, cy)
        fringe = " ".join("M%s,%s L%s,%s" % (f(cx + i * 12), f(cy + 12), f(cx + i * 13), f(cy + 36)) for i in range(-3, 4))
        ep.line(P.parse(fringe), 10)
        ep.line(P.parse(fringe), 5, color=gold)
        ep.shaded(pad, "#EDB23F", gold, shift=(-4, -4), outline=6)


def comodoro_coat(bd):
    g = bd.g
    out = [(g.B(P.parse("M-40,-400 L0,-300 L40,-400 Z")), "#FFF7E8")]
    out.append((g.B(P.parse("M-4,-320 L4,-320 L4,-30 L-4,-30 Z")), "#4A5A90"))
    return out


COMODORO = dict(
    id=11, name="Comodoro", fur="#EEE6DF", fur_lit="#F8F3EE", muzzle="#FBF7F3", inner_ear="#F2B7C0",
    body_colour="#5C6FA8", body_lit="#7084BC", body_shade="#4A5A90", bsy=1.04,
    body_inside=comodoro_coat,
    body_over=lambda bd: [lambda part: [part.fill(oval(x * bd.g.bsx, y * bd.g.bsy, 9, 9), "#FFD66B", outline=4)
                                        for x in (-36, 36) for y in (-270, -200, -130)]],
    mouth_y=-436, ear=dict(angle=14, length=0.94),
    extras=comodoro_extras, arms=dict(sleeve="#5C6FA8", paw="#EEE6DF", cuff="#FFD66B", lit="#7084BC", shade="#4A5A90"), tummy=False, foot_colour="#5A4A5E", pad=None, bg="#CDEBF6",
)


# 12 Penguin -------------------------------------------------------------------------------------


def penguin_extras(bd):
    c, g = bd.c, bd.g
    slate = "#4F5B78"
    hood, face = hood_around_face(bd, slate, lit="#62709A", shade="#434D68", face_rx=130, face_top=-596, face_bottom=-384,
                                  comment="Penguin hood with a beak on the brow. Moves with the head.")
    beak = P.parse("M-28,-612 Q0,-632 28,-612 Q10,-586 0,-584 Q-10,-586 -28,-612 Z")
    hood.shaded(g.H(beak), "#F0873C", "#FFA65C", shift=(-4, -4), outline=5)
    bx, by = g.b(0, -362)
    bow = bd.add("bow_tie", "body", (bx, by), 5, comment="Bow tie under the chin. Pivot at the knot.")
    d = P.parse("M0,0 C-20,-24 -56,-30 -58,0 C-56,30 -20,24 0,0 Z M0,0 C20,-24 56,-30 58,0 C56,30 20,24 0,0 Z").move(bx, by)
    bow.shaded(d, "#C94B57", "#E8606A", shift=(-5, -5), outline=6)
    bow.shaded(oval(bx, by, 14, 14), "#C94B57", "#E8606A", shift=(-3, -3), outline=5)


def penguin_feet(bd, part):
    g = bd.g
    for side in (-1, 1):
        dx = 66 * g.bsx * side
        foot = P.parse("M-50,0 C-52,-24 -24,-34 0,-34 C24,-34 52,-24 50,0 Q38,10 26,2 Q13,10 0,2 Q-13,10 -26,2 Q-38,10 -50,0 Z").move(dx, 0)
        part.shaded(foot, "#F0873C", "#FFA65C", shift=(-6, -4))


PENGUIN = dict(
    id=12, name="Penguin", fur="#F3F1F8", muzzle="#FCFBFE", body_colour="#4F5B78", body_lit="#62709A", body_shade="#434D68",
    bsx=1.06, bsy=0.98, ear=dict(angle=14, length=0.92, x=66, y=-612),
    torso=P.parse("M0,-390 C76,-390 124,-344 140,-262 C156,-180 166,-110 156,-66 C144,-22 92,-18 0,-18 C-92,-18 -144,-22 -156,-66 C-166,-110 -156,-180 -140,-262 C-124,-344 -76,-390 0,-390 Z"),
    body_inside=lambda bd: [(bd.g.B(blob(4, -170, 102, 190, 140, k_bottom=0.7)), "#EADCD6"), (bd.g.B(blob(4, -170, 102, 190, 140, k_bottom=0.7)).move(-12, -10), "#FFF6E8")],
    extras=penguin_extras, feet=penguin_feet, tummy=False,
    arms=dict(sleeve="#4F5B78", paw="#4F5B78", lit="#62709A", shade="#434D68", flipper=True, angle=28, width=0.9, length=1.05,
              shape=P.parse("M0,-24 C26,-24 38,0 34,40 C30,90 20,140 4,170 C-4,180 -16,176 -20,164 C-30,120 -34,70 -34,20 C-34,-8 -22,-24 0,-24 Z")),
    bg="#BFE0F2",
)


# 13 Pig -----------------------------------------------------------------------------------------


def pig_extras(bd):
    c, g = bd.c, bd.g
    sx, sy = g.h(0, -468)
    sn = bd.add("snout", "head", (sx, sy), 6, comment="The pig snout over the nose. Pivot at its middle: wiggle it.")
    sn.shaded(g.H(oval(0, -468, 40, 26)), "#E98AA2", "#F7A9BC", shift=(-5, -5), outline=6, highlight=g.H(oval(-16, -478, 8, 4)))
    for side in (-1, 1):
        sn.fill(g.H(oval(14 * side, -468, 6, 9)), "#B85A74")
    tx, ty = g.b(124, -120)
    tail = bd.add("tail", "body", (tx, ty), -1, comment="A curly pink tail. Pivot at its root: spring it.")
    t = P.parse("M0,0 C30,-4 50,-20 50,-40 C50,-60 26,-64 20,-48 C14,-32 36,-20 54,-24 C74,-28 84,-46 80,-62").move(tx, ty)
    tail.line(t, 22)
    tail.line(t, 11, color="#F7B7C3")
    if c.get("no_daisy"):
        return
    # a daisy tucked by one ear
    fx, fy = g.h(-112, -600)
    fl = bd.add("daisy", "head", (fx, fy), 8, comment="A daisy tucked by the ear.")
    petals = "".join('<ellipse cx="%s" cy="%s" rx="14" ry="8" transform="rotate(%s %s %s)" fill="#FFF7E8"/>' % (
        f(fx + 16 * math.cos(math.radians(a))), f(fy + 16 * math.sin(math.radians(a))), f(a), f(fx + 16 * math.cos(math.radians(a))), f(fy + 16 * math.sin(math.radians(a))))
        for a in range(0, 360, 45))
    fl.raw('<g stroke="%s" stroke-width="4">%s</g>' % (OUTLINE, petals), (fx - 36, fy - 36, fx + 36, fy + 36))
    fl.fill(oval(fx, fy, 10, 10), "#FFD66B", outline=4)


def pig_overalls(bd):
    g = bd.g
    d = P.parse("M-116,-200 L116,-200 L170,0 L-170,0 Z")
    straps = P.parse("M-96,-200 L-70,-390 L-44,-390 L-60,-200 Z M96,-200 L70,-390 L44,-390 L60,-200 Z")
    pocket = P.parse("M-40,-170 L40,-170 L36,-120 Q0,-110 -36,-120 Z")
    return [(g.B(d), "#7FA9DE"), (g.B(straps), "#7FA9DE"), (g.B(d).move(-14, -8), "#93BBEA"), (g.B(pocket), "#6C95CC")]


PIG = dict(
    id=13, name="Pig", fur="#F8BFC8", fur_lit="#FFD3DA", fur_shade="#E9A2B3", muzzle="#FFD9DF", inner_ear="#EE8FA6",
    bsx=1.08, ear=dict(angle=18, bend=-1, length=0.9, inner="#F29AB0"), nose=False, mouth_y=-428,
    body_inside=pig_overalls,
    body_over=lambda bd: [lambda part: [part.fill(oval(x * bd.g.bsx, -196 * bd.g.bsy, 9, 9), "#FFD66B", outline=4) for x in (-78, 78)]],
    extras=pig_extras, cheek="#F2737A", arms=dict(sleeve="#F8BFC8", paw="#F8BFC8"), pad="#EE8FA6", tummy=False, bg="#E9F5DA",
)


# 15 The shy visitor -----------------------------------------------------------------------------


def shy_extras(bd):
    c, g = bd.c, bd.g
    coat, coat_d, coat_l = "#79B9C9", "#5F9FB2", "#93CCDA"
    hood, face = hood_around_face(bd, coat, lit=coat_l, shade=coat_d, face_rx=118, face_top=-584, face_bottom=-404, grow=1.18,
                                  top_extra=26, comment="The big raincoat hood; only the eyes peep out. Moves with the head.")
    hood.line(g.H(P.parse("M-150,-640 Q-120,-560 -130,-420 M150,-640 Q120,-560 130,-420")), 4, opacity=0.35)
    hood.line(g.H(face), 16, color=coat_d)
    hood.line(g.H(face), W)
    # the high collar that hides the mouth
    cx, cy = g.b(0, -372)
    col = bd.add("collar", "body", (cx, cy), 9, comment="The raincoat's high collar, over the lower face (the mouth stays hidden under it).")
    d = P.parse("M-128,-326 C-136,-380 -124,-424 -98,-446 C-62,-424 -30,-416 0,-420 C30,-416 62,-424 98,-446 C124,-424 136,-380 128,-326 C80,-310 -80,-310 -128,-326 Z")
    d = d.map(lambda x, y: (x * g.bsx, y * g.bsy - 14))
    col.shaded(d, coat_d, coat_l, shift=(-8, -8), inside=['<path d="%s" fill="none" stroke="%s" stroke-width="4"/>' % (
        P.parse("M0,-420 L0,-300").map(lambda x, y: (x, y * g.bsy - 14)).d(), coat_d)])
    for side in (-1, 1):
        col.line(P.parse("M%d,-432 Q%d,-392 %d,-336" % (86 * side, 70 * side, 60 * side)).map(lambda x, y: (x * g.bsx, y * g.bsy - 14)), 4, opacity=0.4)
    col.shaded(P.parse("M-16,-380 L16,-380 L16,-366 L-16,-366 Z").map(lambda x, y: (x, y * g.bsy - 14)), "#E3B45E", "#FFD66B", shift=(-2, -2), outline=4)


SHY = dict(
    id=15, name="", fur="#4E4258", fur_lit="#5C4F68", fur_shade="#43384D", muzzle=None, tufts=False, nose=False,
    eye_colour="#FFF3DC", pupil="#5A3A2E", glint="#FFF7E8", eye_scale=1.3, mouth_ink="#FFF3DC", philtrum=False, cheek="#F2737A",
    body_colour="#79B9C9", body_lit="#93CCDA", body_shade="#5F9FB2", bsy=1.02, mouth_y=-420, eye_y=-510,
    ear=dict(angle=8, length=0.9, x=56, y=-620, colour="#E9DCCB", inner="#F2B7C0"),
    torso=P.parse("M0,-392 C80,-392 126,-340 140,-262 C156,-180 170,-110 176,-50 C178,-20 120,-30 0,-30 C-120,-30 -178,-20 -176,-50 C-170,-110 -156,-180 -140,-262 C-126,-340 -80,-392 0,-392 Z"),
    body_inside=lambda bd: [(bd.g.B(P.parse("M-2,-392 L2,-392 L2,-30 L-2,-30 Z")), "#5F9FB2")],
    body_over=lambda bd: [lambda part: [part.shaded(P.parse("M-16,%d L16,%d L16,%d L-16,%d Z" % (y - 6, y - 6, y + 6, y + 6)).map(bd.g.b), "#E3B45E", "#FFD66B", shift=(-2, -2), outline=4)
                                        for y in (-280, -200, -120)]],
    extras=shy_extras, foot_colour="#FFD66B", pad=None, tummy=False,
    arms=dict(sleeve="#79B9C9", paw="#E9DCCB", length=1.04, cuff="#5F9FB2"), bg="#E4D7F5",
)


# -1 The critic ----------------------------------------------------------------------------------


def critic_extras(bd):
    c, g = bd.c, bd.g
    px, py = g.h(30, -630)
    beret = bd.add("beret", "head", (px, py), 8, comment="The critic's beret, worn at an angle. Pivot at its band.")
    d = P.parse("M-150,-600 C-170,-660 -90,-706 20,-700 C130,-694 196,-650 170,-604 C150,-578 -120,-570 -150,-600 Z").rotate(8, 10, -620).move(0, -12)
    beret.shaded(g.H(d), "#6A3C5A", "#8C5479", shift=(-12, -10), highlight=g.H(oval(-80, -676, 34, 12).rotate(-4, -80, -676)))
    beret.line(g.H(P.parse("M30,-710 Q34,-734 52,-740")), 14)
    beret.line(g.H(P.parse("M30,-710 Q34,-734 52,-740")), 6, color="#8C5479")
    # monocle over the right eye, with a chain running down to the collar
    mx, my = g.h(62, -505)
    mono = bd.add("monocle", "head", (mx, my), 7, comment="Monocle over the right eye with its chain. Pivot at its middle: glint it, or pop it when shocked.")
    mono.fill(g.H(oval(62, -505, 38, 38)), "#CDEBF6", opacity=0.35)
    mono.fill(g.H(oval(62, -505, 38, 38)), "none", outline=13)
    mono.line(g.H(oval(62, -505, 38, 38)), 6, color="#FFD66B")
    mono.line(g.H(P.parse("M44,-520 Q52,-530 64,-532")), 5, color=HIGHLIGHT, opacity=0.7)
    chain = g.H(P.parse("M92,-482 C110,-440 100,-400 80,-380"))
    mono.line(chain, 7)
    mono.line(chain, 3, color="#FFD66B")
    # notebook in the left hand, pen in the right
    hx, hy = bd.hands["arm_left"]
    nb = bd.add("notebook", "arm_left", (hx, hy), 10, comment="The critic's notebook. Pivot at the hand: flip it up to write.")
    T = lambda p: p.rotate(-8).move(hx + 20, hy - 20)  # noqa: E731
    cover = P.parse("M-34,-50 L40,-50 C46,-50 48,-46 48,-40 L48,50 C48,56 46,58 40,58 L-34,58 C-40,58 -42,56 -42,50 L-42,-40 C-42,-46 -40,-50 -34,-50 Z")
    nb.shaded(T(cover), "#C94B57", "#E8606A", shift=(-5, -5), outline=6)
    nb.fill(T(P.parse("M-28,-42 L42,-42 L42,50 L-28,50 Z")), "#FFF7E8")
    nb.line(T(P.parse("M-16,-24 L30,-24 M-16,-6 L34,-6 M-16,12 L22,12 M-16,30 L30,30")), 4, color="#C9C0CF")
    nb.line(T(P.parse("M-38,-40 L-38,50")), 5)
    hx2, hy2 = bd.hands["arm_right"]
    pen = bd.add("pen", "arm_right", (hx2, hy2), 10, comment="The critic's pen. Pivot at the hand: tap it while judging.")
    shaft = P.parse("M0,20 L-34,-70").move(hx2, hy2)
    pen.line(shaft, 16)
    pen.line(shaft, 8, color="#5E5470")
    pen.line(P.parse("M-30,-60 L-34,-70").move(hx2, hy2), 8, color="#FFD66B")
    pen.fill(P.parse("M-4,14 L4,14 L2,30 Z").move(hx2, hy2), OUTLINE)


CRITIC = dict(
    id=-1, name="Critic", fur="#D8D0E4", fur_lit="#E6E0EE", muzzle="#F2EEF7", inner_ear="#E9B3C8",
    bsx=0.88, bsy=1.22, hs=0.98, neck=22, brows="#7A6A86", lids="#C6BCD4",
    head=dict(rx=160, top=160, bottom=104),
    ear=dict(angle=6, length=1.16, width=0.92, x=62),
    body_colour="#F3EDE4", body_lit="#FBF7F1", body_shade="#DCD3CF",
    body_inside=lambda bd: [(bd.g.B(P.parse(" ".join("M-200,%d L200,%d L200,%d L-200,%d Z" % (y, y, y + 20, y + 20) for y in range(-300, -20, 46)))), "#6A5A86"),
                            (bd.g.B(P.parse("M-80,-400 Q0,-360 80,-400 L88,-340 Q0,-300 -88,-340 Z")), "#4E455E")],
    body_over=lambda bd: [lambda part: part.line(bd.g.B(P.parse("M-70,-360 Q0,-334 70,-360 M-74,-344 Q0,-318 74,-344")), W_IN, opacity=0.5)],
    extras=critic_extras, arms=dict(sleeve="#5E5470", paw="#D8D0E4", lit="#6E6486", shade="#4E455E"), foot_colour="#4E455E", pad=None, cheek="#E98FA6", tummy=False, avatar_dy=16,
    bg="#FFE9B8",
)

CAST = [DOG, CAT, FLAME, MARSH, CRICKET, CROC, BUN, BLOB, PEEP, GIRAFFE, OX, COMODORO, PENGUIN, PIG, SHY, CRITIC]


# ----------------------------------------------------------------------------------------------- kitchen 1
# The seaside patisserie at dusk: the same customers, each with one seaside accessory so they are known at once.

CORAL, CORAL_D, LEMON, LEMON_D, SEA, SEA_D = "#FF8C7A", "#E8705F", "#FFE680", "#EBCB5A", "#4E6A9E", "#405A88"


def acc_scarf(colour, shade, stripe):
    def fn(bd):
        g = bd.g
        neck = g.head_y + 14
        w = 112 * g.bsx
        kx, ky = 46 * g.bsx, neck + 26
        part = bd.add("sea_scarf", "body", (kx, ky), 3, comment="Kitchen 1: a knitted seaside scarf, its tails hanging from the knot (the pivot): let them flutter.")
        band = P.parse("M%s,%s Q0,%s %s,%s L%s,%s Q0,%s %s,%s Z" % (
            f(-w), f(neck - 14), f(neck + 26), f(w), f(neck - 14), f(w + 6), f(neck + 34), f(neck + 78), f(-w - 6), f(neck + 34)))
        stripes = []
        for x in range(-140, 150, 36):
            stripes.append((P.parse("M%s,%s L%s,%s L%s,%s L%s,%s Z" % (f(x * g.bsx), f(neck - 40), f(x * g.bsx + 14), f(neck - 40),
                                                                      f(x * g.bsx + 14), f(neck + 90), f(x * g.bsx), f(neck + 90))), stripe))
        for dx, length, tilt in ((0, 150, 4), (34, 120, -6)):
            tail = P.parse("M-20,0 L20,0 L24,%s L-16,%s Z" % (f(length), f(length))).rotate(tilt).move(kx + dx, ky)
            band_stripes = [(P.parse("M-40,%s L40,%s L40,%s L-40,%s Z" % (f(y), f(y), f(y + 16), f(y + 16))).rotate(tilt).move(kx + dx, ky), stripe)
                            for y in (34, 80)]
            part.shaded(tail, shade, colour, shift=(-5, -4), inside=band_stripes)
            for i in range(4):
                fx = -14 + i * 10
                part.line(P.parse("M%s,%s L%s,%s" % (f(fx), f(length), f(fx + 2), f(length + 20))).rotate(tilt).move(kx + dx, ky), 6)
        part.shaded(band, shade, colour, shift=(-6, -6), inside=stripes)
        part.shaded(oval(kx, ky, 26, 22), shade, colour, shift=(-4, -4), outline=6)
    return fn


def acc_sailor(bd):
    g = bd.g
    top = g.head_y + 4
    part = bd.add("sailor_collar", "body", (0.0, top + 110), 1, comment="Kitchen 1: a sailor collar with a coral neckerchief. Pivot at the knot.")
    w = 128 * g.bsx
    for side in (-1, 1):
        flap = P.parse("M%s,%s L%s,%s L0,%s L%s,%s Z" % (f(-w * side), f(top - 6), f(-30 * side), f(top - 10), f(top + 110), f(-w * 0.86 * side), f(top + 70)))
        edge = P.parse("M%s,%s L%s,%s L%s,%s" % (f(-w * 0.86 * side + 10 * side), f(top + 56), f(-14 * side), f(top + 92), f(-36 * side), f(top + 4)))
        part.shaded(flap, SEA_D, SEA, shift=(-6, -6), inside=['<path d="%s" fill="none" stroke="%s" stroke-width="6" stroke-linejoin="round"/>' % (edge.d(), CREAM)])
    kx, ky = 0.0, top + 110
    for side in (-1, 1):
        tail = P.parse("M0,0 L%s,54 L%s,60 Z" % (f(-22 * side), f(2 * side))).move(kx, ky)
        part.shaded(tail, CORAL_D, CORAL, shift=(-3, -3), outline=5)
    part.shaded(oval(kx, ky, 18, 15), CORAL_D, CORAL, shift=(-3, -3), outline=6)


def acc_sun_hat(flower=False):
    def fn(bd):
        g = bd.g
        px, py = g.h(0, -612)
        part = bd.add("sun_hat", "head", (px, py), 9, comment="Kitchen 1: a straw sun hat with a coral ribbon, worn a little askew between the ears. Pivot at the brim: let it tip in the breeze.")
        H0 = g.H

        def tilt(p):
            return H0(p.rotate(-7, 0, -612))
        g = type("G", (), {"H": staticmethod(tilt), "h": bd.g.h})
        brim = oval(0, -612, 178, 38)
        crown = P.parse("M-86,-616 C-90,-666 -52,-690 0,-690 C52,-690 90,-666 86,-616 C60,-604 -60,-604 -86,-616 Z")
        weave = " ".join("M%d,-640 L%d,-580" % (x, x + 24) for x in range(-170, 180, 30))
        part.shaded(g.H(brim), "#DDBB7E", "#F3D9A0", shift=(-12, -8),
                    inside=['<path d="%s" fill="none" stroke="#D9B574" stroke-width="4" stroke-linecap="round"/>' % g.H(P.parse(weave)).d()],
                    highlight=g.H(oval(-100, -626, 32, 8).rotate(-6, -100, -626)))
        part.shaded(g.H(crown), "#DDBB7E", "#F3D9A0", shift=(-10, -8), highlight=g.H(oval(-46, -668, 20, 8).rotate(-16, -46, -668)))
        ribbon = P.parse("M-88,-642 C-60,-630 60,-630 88,-642 L86,-616 C60,-604 -60,-604 -86,-616 Z")
        part.shaded(g.H(ribbon), CORAL_D, CORAL, shift=(-4, -4))
        if flower:
            fx, fy = tilt(P([("M", [(62, -628)])])).cmds[0][1][0]
            petals = "".join('<ellipse cx="%s" cy="%s" rx="14" ry="8" transform="rotate(%s %s %s)" fill="#FFF7E8"/>' % (
                f(fx + 16 * math.cos(math.radians(a))), f(fy + 16 * math.sin(math.radians(a))), f(a),
                f(fx + 16 * math.cos(math.radians(a))), f(fy + 16 * math.sin(math.radians(a)))) for a in range(0, 360, 45))
            part.raw('<g stroke="%s" stroke-width="4">%s</g>' % (OUTLINE, petals), (fx - 36, fy - 36, fx + 36, fy + 36))
            part.fill(oval(fx, fy, 10, 10), "#FFD66B", outline=4)
        else:
            bx, by = tilt(P([("M", [(64, -628)])])).cmds[0][1][0]
            bow = P.parse("M0,0 C-14,-22 -44,-24 -42,0 C-40,22 -14,20 0,0 Z M0,0 C14,-22 44,-24 42,0 C40,22 14,20 0,0 Z").move(bx, by)
            part.shaded(bow, CORAL_D, CORAL, shift=(-3, -3), outline=5)
            part.fill(oval(bx, by, 9, 9), CORAL_D, outline=4)
    return fn


def acc_lantern(bd):
    hx, hy = bd.hands["arm_right"]
    part = bd.add("lantern", "arm_right", (hx, hy), 10, comment="Kitchen 1: a little lantern hanging from the right hand (the pivot); swing it gently and let its glow pulse.")
    T = lambda p: p.scale(1.12).move(hx, hy - 8)  # noqa: E731
    # the glow, stepped rather than a gradient
    for r, op in ((92, 0.12), (68, 0.16), (46, 0.22)):
        part.fill(T(oval(0, 80, r, r)), LEMON, opacity=op, grow=False)
    part.grow((hx - 106, hy - 24, hx + 106, hy + 198))
    part.line(T(P.parse("M-20,30 C-20,-6 20,-6 20,30")), 8)
    part.shaded(T(P.parse("M-34,40 L34,40 L26,24 L-26,24 Z")), "#7E5644", "#A66A43", shift=(-3, -3), outline=5)
    glass = P.parse("M-30,40 L30,40 C40,62 40,98 30,120 L-30,120 C-40,98 -40,62 -30,40 Z")
    part.shaded(T(glass), LEMON_D, "#FFF1B0", shift=(-6, -6), outline=6,
                inside=[(T(P.parse("M0,60 C12,74 14,94 0,106 C-14,94 -12,74 0,60 Z")), CORAL), (T(oval(0, 94, 6, 10)), LEMON)],
                highlight=T(oval(-18, 64, 5, 14)))
    part.line(T(P.parse("M0,40 L0,120")), 4, opacity=0.5)
    part.shaded(T(P.parse("M-40,120 L40,120 L34,138 L-34,138 Z")), "#7E5644", "#A66A43", shift=(-3, -3), outline=5)


KITCHEN1 = {
    0: (acc_sailor, "#BFE0F2"), 1: (acc_scarf(CORAL, CORAL_D, "#FFF7E8"), "#E4D7F5"), 2: (acc_lantern, "#E4D7F5"),
    3: (acc_sun_hat(), "#BFE0F2"), 4: (acc_scarf(LEMON, LEMON_D, CORAL), "#E4D7F5"), 5: (acc_sailor, "#FFE680"),
    6: (acc_scarf("#7CCBC4", "#5FB0A9", "#FFF7E8"), "#E4D7F5"), 7: (acc_sun_hat(), "#FFE680"), 8: (acc_sailor, "#E4D7F5"),
    9: (acc_lantern, "#BFE0F2"), 10: (acc_sun_hat(), "#E4D7F5"), 11: (acc_lantern, "#E4D7F5"), 12: (acc_sailor, "#FFE680"),
    13: (acc_sun_hat(flower=True), "#BFE0F2"), 15: (acc_lantern, "#FFE680"), -1: (acc_scarf(CORAL, CORAL_D, LEMON), "#BFE0F2"),
}


def kitchen1(c):
    k = dict(c)
    acc, bg = KITCHEN1[c["id"]]
    k["kitchen"] = 1
    k["bg"] = bg
    k["accessory"] = acc
    if c["id"] == 13:
        k["no_daisy"] = True
    return k


# ----------------------------------------------------------------------------------------------- output


def build(c):
    folder = "customers/kitchen%d/client_%d" % (c.get("kitchen", 0), c["id"])
    bd = Builder(c, folder)
    build_body(bd)
    build_arms(bd)
    build_head(bd)
    build_ears(bd)
    build_cheeks(bd)
    build_eyes(bd)
    build_mouths(bd)
    if c.get("extras"):
        c["extras"](bd)
    if c.get("accessory"):
        c["accessory"](bd)
    return bd


def layout_json(bd):
    c = bd.c
    boxes = [s.part.int_box() for s in bd.parts]
    x0 = min(b[0] for b in boxes)
    y0 = min(b[1] for b in boxes)
    x1 = max(b[0] + b[2] for b in boxes)
    y1 = max(b[1] + b[3] for b in boxes)
    parts = []
    for s in bd.parts:
        bx, by, bw, bh = s.part.int_box()
        entry = {
            "name": s.name,
            "art": "%s/%s.svg" % (bd.folder, s.name),
            "parent": s.parent,
            "x": round(s.pivot[0], 2),
            "y": round(s.pivot[1], 2),
            "pivotX": round((s.pivot[0] - bx) / bw, 5),
            "pivotY": round((s.pivot[1] - by) / bh, 5),
            "order": s.order,
        }
        if s.group:
            entry["group"] = s.group
        if not s.active:
            entry["active"] = False
        parts.append(entry)
    name = (c["name"] or "the shy visitor") + (", kitchen 1: the seaside patisserie at dusk" if c.get("kitchen") == 1 else "")
    about = ("Customer %d (%s), assembled like the baker: the same space ((0, 0) between the feet, y down, reference "
             "pixels), x, y of a part being where its pivot sits, pivotX, pivotY that pivot as fractions of the part's box, "
             "higher order in front. Groups swap in place, one part showing at a time: eyes (eyes_open, eyes_closed for a "
             "blink, eyes_happy, eyes_sad), mouth (mouth_neutral, mouth_smile, mouth_sad)%s; parts with active false start "
             "hidden. Cheeks blush: fade them in when happy. earsHappy and earsSad are how far to turn ear_left, in degrees (ear_right turns the other way): positive perks the ears up, negative lets them droop." % (c["id"], name, ", brows (brows_stern, brows_raised, brows_frown)" if c.get("brows") else ""))
    happy, sad = c.get("ears_turn", (8, -24))
    lines = ['{', '  "about": %s,' % json.dumps(about), '  "name": %s,' % json.dumps(c["name"]),
             '  "earsHappy": %s,' % f(happy), '  "earsSad": %s,' % f(sad),
             '  "box": { "x": %d, "y": %d, "width": %d, "height": %d },' % (x0, y0, x1 - x0, y1 - y0), '  "parts": [']
    lines.append(",\n".join("    " + json.dumps(p) for p in parts))
    lines += ["  ]", "}", ""]
    return "\n".join(lines)


def avatar(bd):
    """Head and shoulders in a round badge, 256 x 256, composed from the same parts."""
    c, g = bd.c, bd.g
    cx, cy = g.h(0, -500)
    head_w = 2 * c.get("head", {}).get("rx", 170) * g.hs * g.hw
    s = 150.0 / head_w
    ty = cy + 20 / s - c.get("avatar_dy", 0) / s
    items = []
    for part_def in sorted(bd.parts, key=lambda p: p.order):
        if not part_def.active:
            continue
        if part_def.name == "mouth_neutral":
            part_def = next(p for p in bd.parts if p.name == "mouth_smile")
        if part_def.name.startswith("eyes") and part_def.name != "eyes_open":
            continue
        if part_def.name == "lantern":
            # held up to the shoulder so the badge shows it
            items.append('<g transform="translate(-56,-236)">%s</g>' % part_def.part.body())
            continue
        items.append(part_def.part.body())
    bg = c.get("bg", "#FFF1D6")
    inner = "".join(items)
    out = ['<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 256 256">',
           '  <!-- %s in a round badge: head and shoulders, smiling. -->' % (c["name"] or "The shy visitor"),
           '  <defs><clipPath id="badge"><circle cx="128" cy="128" r="116"/></clipPath></defs>',
           '  <circle cx="130" cy="134" r="120" fill="%s" opacity="0.2"/>' % OUTLINE,
           '  <circle cx="128" cy="128" r="116" fill="%s"/>' % shade_of(bg, 0.12),
           '  <circle cx="122" cy="122" r="108" fill="%s"/>' % bg,
           '  <g clip-path="url(#badge)"><g transform="translate(128,%s) scale(%s) translate(%s,%s)">%s</g></g>' % (
               f(128), f(round(s, 4)), f(-cx), f(-ty), inner),
           '  <circle cx="128" cy="128" r="116" fill="none" stroke="%s" stroke-width="7"/>' % OUTLINE,
           '  <path d="M34,92 A104,104 0 0 1 74,38" fill="none" stroke="%s" stroke-width="7" stroke-linecap="round" opacity="0.35"/>' % HIGHLIGHT,
           '</svg>', '']
    return "\n".join(out)


def main():
    only = set(sys.argv[1:])
    for c in CAST + [kitchen1(c) for c in CAST]:
        if only and str(c["id"]) not in only:
            continue
        bd = build(c)
        for s in bd.parts:
            write(ROOT, "%s/%s.svg" % (bd.folder, s.name), s.part.svg())
        write(ROOT, "%s/layout.json" % bd.folder, layout_json(bd))
        write(ROOT, "%s/avatar.svg" % bd.folder, avatar(bd))
        print(bd.folder, len(bd.parts), "parts")


if __name__ == "__main__":
    main()
