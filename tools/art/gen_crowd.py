"""Writes the waiting crowd seen through the shop door (content/art/bakery/crowd_*.svg).

Three bunnies queue on the garden path, drawn in world units in soft, muted tones so they stay behind the
customer at the counter. Each is its own piece (pivot at its feet) so the scene can bob and send them off.
The frame is drawn over them; each picture is clipped a little inside the frame's outer edge, so a bob or a
short slide never shows them over the wall.

Run: python3 tools/art/gen_crowd.py  (from the repository root)
"""

import os
import re
import sys

sys.path.insert(0, os.path.dirname(__file__))
from artkit import *  # noqa: E402,F403

ROOT = os.path.join(os.path.dirname(__file__), "..", "..", "content", "art")

TORSO = "M0,-388 C72,-388 120,-342 137,-262 C154,-182 162,-112 152,-70 C140,-26 92,-22 0,-22 C-92,-22 -140,-26 -152,-70 C-162,-112 -154,-182 -137,-262 C-120,-342 -72,-388 0,-388 Z"
SKULL = "M0,-632 C96,-632 161,-585 167,-505 C173,-420 106,-368 0,-368 C-106,-368 -173,-420 -167,-505 C-161,-585 -96,-632 0,-632 Z"
EAR = "M0,14 C-48,14 -54,-84 -48,-158 C-42,-226 -22,-256 0,-256 C22,-256 42,-226 48,-158 C54,-84 48,14 0,14 Z"
EAR_IN = "M0,-18 C-25,-18 -29,-98 -26,-156 C-23,-204 -12,-228 0,-228 C12,-228 23,-204 26,-156 C29,-98 25,-18 0,-18 Z"

# Inside the frame's outer edge (790..1072): what a bob or a short slide uncovers stays under the wood.
CLIP = (796, 380, 1066 - 796, 1172 - 380)


def crowd_bunny(name, X, Y, s, fur, inner, look, ear_tilt, accessory, stroke=5.0):
    ids = Ids(name[:1] + "c")
    sw = stroke / s  # outline weight in the bunny's own units
    shade = shade_of(fur, 0.16)
    parts = []
    # ears, behind the head
    for side in (-1, 1):
        ex = 66 * side
        rot = (15 + ear_tilt[0 if side < 0 else 1]) * side
        ear = shaded(ids, EAR, shade, fur, shift=(-12, -6), outline=sw,
                     extra_inside=path(EAR_IN, fill=inner, opacity="0.9"))
        parts.append('<g transform="translate(%s,-596) rotate(%s)">%s</g>' % (f(ex), f(rot), ear))
    parts.append(shaded(ids, TORSO, shade, fur, shift=(-24, -14), outline=sw))
    parts.append(shaded(ids, SKULL, shade, fur, shift=(-22, -16), outline=sw,
                        highlight=(-96, -568, 34, 20, -28)))
    # a simple face, turned a little toward the door
    lx = look
    parts.append(ellipse(lx - 58, -500, 17, 23, fill=OUTLINE, opacity="0.85"))
    parts.append(ellipse(lx + 58, -500, 17, 23, fill=OUTLINE, opacity="0.85"))
    parts.append(circle(lx - 63, -510, 6, fill=CREAM))
    parts.append(circle(lx + 53, -510, 6, fill=CREAM))
    parts.append(ellipse(lx - 104, -452, 26, 14, fill="#F1A7AE", opacity="0.5"))
    parts.append(ellipse(lx + 104, -452, 26, 14, fill="#F1A7AE", opacity="0.5"))
    parts.append(path("M%s,-474 Q%s,-479 %s,-474 Q%s,-468 %s,-458 Q%s,-468 %s,-474 Z" % (
        f(lx - 13), f(lx), f(lx + 13), f(lx + 16), f(lx), f(lx - 16), f(lx - 13)), fill="#DE909B"))
    parts.append(accessory(ids, sw))
    inner_svg = "".join(parts)

    cid = ids("clip")
    x, y, w, h = CLIP
    clip = '<defs><clipPath id="%s"><rect x="%s" y="%s" width="%s" height="%s"/></clipPath></defs>' % (cid, f(x), f(y), f(w), f(h))
    group = '<g clip-path="url(#%s)"><g transform="translate(%s,%s) scale(%s)">%s</g></g>' % (cid, f(X), f(Y), f(s), inner_svg)
    # the picture's box: the bunny's own box cut to the clip
    bx0, bx1 = max(X - 215 * s, x), min(X + 215 * s, x + w)
    by0, by1 = max(Y - 880 * s, y), min(Y + 10 * s, y + h)
    box = (int(bx0), int(by0), int(round(bx1 - int(bx0) + 0.5)), int(round(by1 - int(by0) + 0.5)))
    return box, [clip, group]


def scarf(colour):
    def draw(ids, sw):
        d = "M-120,-384 Q0,-340 120,-384 L128,-350 Q0,-300 -128,-350 Z"
        tail = "M58,-350 L96,-250 L60,-240 L36,-338 Z"
        return shaded(ids, tail, shade_of(colour), colour, shift=(-8, -6), outline=sw) + \
            shaded(ids, d, shade_of(colour), colour, shift=(-10, -8), outline=sw)
    return draw


def bow(colour):
    def draw(ids, sw):
        d = "M0,-628 C-20,-660 -70,-668 -66,-632 C-64,-604 -24,-612 0,-628 Z M0,-628 C20,-660 70,-668 66,-632 C64,-604 24,-612 0,-628 Z"
        return path(d, fill=colour, stroke=OUTLINE, stroke_width=f(sw), stroke_linejoin="round") + \
            circle(0, -628, 14, fill=shade_of(colour), stroke=OUTLINE, stroke_width=f(sw * 0.8))
    return draw


def flower(colour):
    def draw(ids, sw):
        petals = "".join(circle(-104 + 16 * dx, -600 + 16 * dy, 15, fill=colour) for dx, dy in ((1, 0), (-1, 0), (0, 1), (0, -1)))
        return '<g stroke="%s" stroke-width="%s">%s</g>' % (OUTLINE, f(sw * 0.7), petals) + circle(-104, -600, 11, fill="#FFE7A6", stroke=OUTLINE, stroke_width=f(sw * 0.7))
    return draw


def main():
    crowd = [
        # name, feet x, feet y, scale, fur, inner ear, face turn, ear tilts, accessory, outline weight
        ("crowd_back", 946, 900, 0.28, "#D6CCE4", "#EDC3D0", 0, (6, 6), bow("#EBC98F"), 4.0),
        ("crowd_mid", 856, 1110, 0.44, "#C9DCC4", "#EDC3CC", 14, (4, -14), scarf("#E7A79F"), 4.5),
        ("crowd_front", 1026, 1204, 0.55, "#EFD2C3", "#EDB9C2", -30, (-12, 14), flower("#F2B0B5"), 5.0),
    ]
    placed = []
    for name, X, Y, s, fur, inner, look, tilt, acc, sw in crowd:
        box, body = crowd_bunny(name, X, Y, s, fur, inner, look, tilt, acc, sw)
        comment = ("World units. A bunny waiting in the doorway, muted so it stays behind the shop. Pivot at its feet, "
                   "(%s, %s); clipped inside the door frame." % (f(X), f(Y)))
        write(ROOT, "bakery/%s.svg" % name, svg(box, body, comment))
        placed.append((name, box, round((X - box[0]) / box[2], 4), min(1.0, round((Y - box[1]) / box[3], 4))))
    # keep the room layout in step with the pictures' boxes
    layout = os.path.join(ROOT, "layout", "bakery.json")
    with open(layout, encoding="utf-8") as fh:
        text = fh.read()
    for name, box, px, py in placed:
        line = ('{ "name": "%s", "art": "bakery/%s.svg", "x": %d, "y": %d, "order": 5, "pivotX": %s, "pivotY": %s, "group": "crowd" }'
                % (name, name, box[0], box[1], f(px), f(py) if py < 1 else "1.0"))
        text, n = re.subn(r'\{ "name": "%s",[^\n]*\}' % name, line, text)
        assert n == 1, name
    with open(layout, "w", encoding="utf-8", newline="\n") as fh:
        fh.write(text)


if __name__ == "__main__":
    main()
