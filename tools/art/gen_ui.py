"""Writes the order bubble, its frames and the reaction icons (content/art/ui/), and the back of the shop door.

UI pictures have their own box starting at (0, 0); content/art/layout/request_bubble.json says where the
order picture, the swatch and the previews go inside and beside the bubble.

Run: python3 tools/art/gen_ui.py  (from the repository root)
"""

import json
import math
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from artkit import *  # noqa: E402,F403

ROOT = os.path.join(os.path.dirname(__file__), "..", "..", "content", "art")
UI_OUTLINE = 6
PANEL = "#FFF7E8"
PANEL_SHADE = "#F1DECF"


def rounded_rect(x, y, w, h, r):
    k = 0.56 * r
    return ("M%s L%s C%s %s %s L%s C%s %s %s L%s C%s %s %s L%s C%s %s %s Z" % (
        pt(x + r, y), pt(x + w - r, y), pt(x + w - r + k, y), pt(x + w, y + r - k), pt(x + w, y + r),
        pt(x + w, y + h - r), pt(x + w, y + h - r + k), pt(x + w - r + k, y + h), pt(x + w - r, y + h),
        pt(x + r, y + h), pt(x + r - k, y + h), pt(x, y + h - r + k), pt(x, y + h - r),
        pt(x, y + r), pt(x, y + r - k), pt(x + r - k, y), pt(x + r, y)))


def rounded_polygon(points):
    """A closed outline through the midpoints of a polygon's sides, rounding every corner."""
    n = len(points)
    mids = [((points[i][0] + points[(i + 1) % n][0]) / 2, (points[i][1] + points[(i + 1) % n][1]) / 2) for i in range(n)]
    d = "M" + pt(*mids[-1])
    for i in range(n):
        d += " Q" + pt(*points[i]) + " " + pt(*mids[i])
    return d + " Z"


def star_points(cx, cy, R, r, n=5, rot=-90):
    pts = []
    for i in range(2 * n):
        a = math.radians(rot + i * 180 / n)
        rad = R if i % 2 == 0 else r
        pts.append((cx + rad * math.cos(a), cy + rad * math.sin(a)))
    return pts


def heart(cx, cy, s):
    """A plump heart about 2s wide, its point at (cx, cy + s)."""
    p = lambda x, y: pt(cx + x * s, cy + y * s)  # noqa: E731
    return ("M%s C%s %s %s C%s %s %s C%s %s %s C%s %s %s Z" % (
        p(0, 1.0), p(-0.55, 0.62), p(-1.02, 0.22), p(-1.0, -0.3),
        p(-0.98, -0.8), p(-0.3, -0.98), p(0, -0.5),
        p(0.3, -0.98), p(0.98, -0.8), p(1.0, -0.3),
        p(1.02, 0.22), p(0.55, 0.62), p(0, 1.0)))


def drop_shadow(d, dx=0, dy=10):
    return path(d, fill=OUTLINE, opacity="0.2", transform="translate(%s,%s)" % (f(dx), f(dy)))


def bubble_main():
    ids = Ids("bm")
    # one outline: a rounded body 300 x 290 whose bottom-left corner runs out into the tail
    d = ("M150,10 L230,10 C291.6,10 340,58.4 340,120 L340,190 C340,251.6 291.6,300 230,300 L176,300 "
         "C148,300 128,314 100,330 C78,342 50,350 20,352 C44,334 52,312 48,280 C44,262 40,236 40,200 "
         "L40,120 C40,58.4 88.4,10 150,10 Z")
    parts = [drop_shadow(d, 4, 10)]
    parts.append(shaded(ids, d, PANEL_SHADE, PANEL, shift=(-10, -10), outline=UI_OUTLINE, highlight=(96, 62, 30, 14, -30)))
    parts.append(circle(300, 52, 5, fill=HIGHLIGHT, opacity="0.5"))
    write(ROOT, "ui/bubble_main.svg", svg((0, 0, 350, 364), parts,
          "The order bubble: cream with the brown outline, the tail pointing down-left at the customer. The order picture "
          "(220 x 220) goes in the middle of the body, centred on (190, 155); the tail's tip is (20, 352)."))


def bubble_preview():
    ids = Ids("bp")
    body = ellipse_path(80, 68, 60, 58)
    parts = [path(body, fill=OUTLINE, opacity="0.2", transform="translate(3,7)")]
    for cx, cy, r in ((34, 124, 14), (14, 146, 8)):
        parts.append(circle(cx + 2, cy + 5, r, fill=OUTLINE, opacity="0.2"))
        parts.append(shaded(ids, ellipse_path(cx, cy, r, r), PANEL_SHADE, PANEL, shift=(-3, -3), outline=5))
    parts.append(shaded(ids, body, PANEL_SHADE, PANEL, shift=(-7, -7), outline=UI_OUTLINE, highlight=(50, 34, 16, 8, -35)))
    write(ROOT, "ui/bubble_preview.svg", svg((0, 0, 150, 160), parts,
          "A small round bubble for an order still to come (two of them wait beside the main bubble). The picture "
          "(about 84 x 84) is centred on (80, 68); the little puffs trail off down-left."))


def swatch():
    ids = Ids("sw")
    # the hole runs the other way round so it stays open with the default fill rule
    hole = circle_path_ccw(56, 56, 35)
    ring = ellipse_path(56, 56, 50, 50) + " " + hole
    parts = [path(ring, fill=OUTLINE, opacity="0.2", transform="translate(2,5)")]
    parts.append(shaded(ids, ring, PANEL_SHADE, PANEL, shift=(-5, -5), outline=UI_OUTLINE))
    # a glint over the colour, upper left
    parts.append(stroke_path("M33,48 A25,25 0 0 1 47,33", width=6, color=HIGHLIGHT, opacity=0.55))
    write(ROOT, "ui/swatch_frame.svg", svg((0, 0, 112, 112), parts,
          "A round frame for a colour swatch: draw swatch_fill.svg tinted with the colour under it, same box; the "
          "hole is 70 px across, centred on (56, 56)."))
    fill = [circle(56, 56, 38, fill="#FFFDFA")]
    write(ROOT, "ui/swatch_fill.svg", svg((0, 0, 112, 112), fill,
          "The swatch's colour: a plain disc, very light so it takes the tint; drawn under swatch_frame.svg."))


def circle_path_ccw(cx, cy, r):
    return "M%s A%s,%s 0 1 0 %s A%s,%s 0 1 0 %s Z" % (pt(cx + r, cy), f(r), f(r), pt(cx - r, cy), f(r), f(r), pt(cx + r, cy))


def shape_outline_frame():
    ids = Ids("so")
    n = 14
    pts = []
    for i in range(2 * n):
        a = math.radians(-90 + i * 180 / n)
        rad = 84 if i % 2 == 0 else 76
        pts.append((90 + rad * math.cos(a), 90 + rad * math.sin(a)))
    doily = rounded_polygon(pts)
    parts = [path(doily, fill=OUTLINE, opacity="0.2", transform="translate(3,8)")]
    parts.append(shaded(ids, doily, PANEL_SHADE, PANEL, shift=(-6, -6), outline=UI_OUTLINE))
    parts.append(circle(90, 90, 62, fill="#FFFBF2", stroke=PANEL_SHADE, stroke_width="4"))
    parts.append(tag("circle", cx="90", cy="90", r="62", fill="none", stroke=OUTLINE, stroke_width="3",
                     stroke_dasharray="2 10", stroke_linecap="round", opacity="0.45"))
    parts.append(ellipse(58, 44, 14, 7, -35, fill=HIGHLIGHT, opacity="0.5"))
    write(ROOT, "ui/shape_outline_frame.svg", svg((0, 0, 180, 180), parts,
          "A doily plate for the outline of the shape an order asks for; the shape (up to 110 x 110) is drawn "
          "centred on (90, 90)."))


def reaction_happy():
    ids = Ids("rh")
    face = ellipse_path(70, 72, 58, 56)
    parts = [ellipse(70, 134, 46, 6, fill=OUTLINE, opacity="0.2")]
    parts.append(shaded(ids, face, "#F5BE4E", "#FFD66B", shift=(-9, -9), outline=UI_OUTLINE, highlight=(42, 40, 14, 8, -35)))
    for cx in (48, 92):
        parts.append(path(heart(cx, 62, 13), fill="#F2737A", stroke=OUTLINE, stroke_width="4", stroke_linejoin="round"))
        parts.append(ellipse(cx - 5, 57, 3.5, 2.5, fill=HIGHLIGHT, opacity="0.7"))
    mouth = "M44,86 Q70,92 96,86 Q94,116 70,116 Q46,116 44,86 Z"
    parts.append(path(mouth, fill="#B8505E", stroke=OUTLINE, stroke_width="5", stroke_linejoin="round"))
    parts.append(path("M56,108 Q70,98 84,108 Q78,115 70,115 Q62,115 56,108 Z", fill="#F59AA3"))
    parts.append(ellipse(28, 86, 10, 6, fill="#F2737A", opacity="0.45"))
    parts.append(ellipse(112, 86, 10, 6, fill="#F2737A", opacity="0.45"))
    write(ROOT, "ui/reaction_happy.svg", svg((0, 0, 140, 142), parts, "Reaction: delighted, heart eyes and a big smile."))


def reaction_sad():
    ids = Ids("rs")
    cloud = ("M34,96 A22,22 0 0 1 30,53 A30,30 0 0 1 76,30 A28,28 0 0 1 122,48 A24,24 0 0 1 124,96 "
             "C104,100 56,100 34,96 Z")
    parts = [ellipse(78, 136, 44, 5, fill=OUTLINE, opacity="0.2")]
    parts.append(shaded(ids, cloud, "#B7ADC6", "#CFC6DC", shift=(-8, -8), outline=UI_OUTLINE, highlight=(60, 44, 14, 7, -20)))
    parts.append(ellipse(58, 70, 5, 6.5, fill=OUTLINE))
    parts.append(ellipse(96, 70, 5, 6.5, fill=OUTLINE))
    parts.append(stroke_path("M48,58 L64,53 M90,53 L106,58", width=4))
    parts.append(stroke_path("M64,90 Q77,80 90,90", width=5))
    drop = "M106,104 C112,114 116,120 116,125 C116,131 111,134 106,134 C101,134 96,131 96,125 C96,120 100,114 106,104 Z"
    parts.append(path(drop, fill="#9FD3F0", stroke=OUTLINE, stroke_width="4", stroke_linejoin="round"))
    parts.append(ellipse(103, 123, 2.5, 4, fill=HIGHLIGHT, opacity="0.7"))
    write(ROOT, "ui/reaction_sad.svg", svg((0, 0, 150, 144), parts, "Reaction: let down, a little frowning cloud with a tear."))


def reaction_heart():
    ids = Ids("rt")
    d = heart(65, 56, 54)
    parts = [ellipse(65, 116, 40, 5, fill=OUTLINE, opacity="0.2")]
    parts.append(shaded(ids, d, "#D85C72", "#F2737A", shift=(-9, -9), outline=UI_OUTLINE, highlight=(36, 34, 13, 8, -35)))
    parts.append(circle(56, 28, 4, fill=HIGHLIGHT, opacity="0.6"))
    write(ROOT, "ui/reaction_heart.svg", svg((0, 0, 130, 124), parts, "Reaction: love, a plump strawberry heart."))


def reaction_critic_star():
    ids = Ids("rc")
    star = rounded_polygon(star_points(75, 88, 66, 34))
    parts = [ellipse(75, 150, 46, 5, fill=OUTLINE, opacity="0.2")]
    parts.append(shaded(ids, star, "#EDB23F", "#FFD66B", shift=(-8, -8), outline=UI_OUTLINE, highlight=(56, 70, 10, 6, -30)))
    # a smug little face
    parts.append(stroke_path("M60,90 Q64,86 68,90 M82,90 Q86,86 90,90", width=4))
    parts.append(stroke_path("M66,102 Q75,108 84,102", width=4))
    # the beret, worn at an angle
    beret = "M46,38 C44,20 70,8 96,14 C116,18 122,32 112,40 C96,48 60,50 46,38 Z"
    parts.append(shaded(ids, beret, "#6A3C5A", "#8C5479", shift=(-5, -5), outline=5, transform="rotate(-12 80 30)"))
    parts.append(path("M86,12 Q88,2 96,0", fill="none", stroke=OUTLINE, stroke_width="5", stroke_linecap="round",
                      transform="rotate(-12 80 30)"))
    write(ROOT, "ui/reaction_critic_star.svg", svg((0, -4, 150, 160), parts, "Reaction: the critic's gold star, beret and all."))


def any_order():
    ids = Ids("an")
    bun = "M10,92 C10,40 44,14 80,14 C116,14 150,40 150,92 C150,106 120,112 80,112 C40,112 10,106 10,92 Z"
    top = "M22,84 C22,46 48,24 80,24 C112,24 138,46 138,78 C112,92 50,94 22,84 Z"
    parts = [ellipse(80, 116, 70, 8, fill=OUTLINE, opacity="0.2")]
    parts.append(path(bun, fill="#D9904A", stroke=OUTLINE, stroke_width=f(UI_OUTLINE), stroke_linejoin="round"))
    parts.append(path(top, fill="#F4C27A"))
    parts.append(ellipse(48, 44, 14, 8, -30, fill=HIGHLIGHT, opacity="0.4"))
    q = "M62,44 C62,28 98,26 98,46 C98,60 80,60 80,74"
    parts.append(stroke_path(q, width=22, color=OUTLINE))
    parts.append(stroke_path(q, width=11, color=CREAM))
    parts.append(circle(80, 92, 9, fill=CREAM, stroke=OUTLINE, stroke_width="5"))
    write(ROOT, "ui/any.svg", svg((0, 0, 160, 126), parts, "An order that takes any bun: a golden bun with a question mark."))


def door_back():
    """The inside of the shop door, in the leaf's box. It is seen mirrored (the leaf's width squashed past
    zero), so it is drawn with the hinge on the left and the shade on the left: mirrored, both come out right."""
    ids = Ids("db")
    leaf = "M823,1168 L823,480 A108,108 0 0 1 1039,480 L1039,1168 Z"
    inside = []
    inside.append('<path d="M877,370 L877,1170 M931,370 L931,1170 M985,370 L985,1170" stroke="#A66A43" stroke-width="4"/>')
    inside.append('<path d="M968,620 L968,1140 M1022,600 L1022,1150" stroke="#D8A074" stroke-width="5" stroke-linecap="round" opacity="0.8"/>')
    parts = []
    parts.append(shaded(ids, leaf, "#A66A43", "#C98B5B", shift=(16, 0), outline=0, extra_inside="".join(inside)))
    # battens and the brace that holds the planks together
    brace = '<g fill="#B57A4F" stroke="%s" stroke-width="5" stroke-linejoin="round">' % OUTLINE
    brace += '<rect x="826" y="636" width="210" height="34" rx="8"/>'
    brace += '<rect x="826" y="986" width="210" height="34" rx="8"/>'
    brace += '<path d="M846,986 L1014,670 L1034,680 L868,992 Z"/>'
    brace += '</g>'
    parts.append(brace)
    parts.append('<g fill="#FFD66B" stroke="%s" stroke-width="3">%s</g>' % (OUTLINE, "".join(
        circle(x, y, 5) for x, y in ((842, 653), (1020, 653), (842, 1003), (1020, 1003)))))
    # the round window from inside, with its frame
    port_id = ids("port")
    parts.append('<defs><clipPath id="%s"><circle cx="931" cy="520" r="54"/></clipPath></defs>' % port_id)
    parts.append('<g clip-path="url(#%s)"><rect x="870" y="460" width="124" height="124" fill="#CDEBF6"/>'
                 '<path d="M870,560 C900,540 960,540 994,552 L994,584 L870,584 Z" fill="#A8D88A"/>'
                 '<path d="M916,540 L956,480 L972,480 L932,540 Z" fill="#FFFDF7" opacity="0.45"/></g>' % port_id)
    parts.append(circle(931, 520, 58, fill="none", stroke=OUTLINE, stroke_width="14"))
    parts.append(circle(931, 520, 58, fill="none", stroke="#C98B5B", stroke_width="6"))
    parts.append(stroke_path("M931,466 L931,574 M877,520 L985,520", width=7))
    # the latch on the handle side and a little bell on a curl of iron
    parts.append('<rect x="990" y="812" width="40" height="14" rx="7" fill="#7E5644" stroke="%s" stroke-width="4"/>' % OUTLINE)
    parts.append(circle(1004, 840, 12, fill="#FFD66B", stroke=OUTLINE, stroke_width="5"))
    parts.append(circle(1000, 836, 3.5, fill=HIGHLIGHT, opacity="0.6"))
    parts.append(stroke_path("M1000,420 C1000,400 980,396 970,408", width=5))
    parts.append(path("M960,430 C960,414 980,414 980,430 L984,446 L956,446 Z", fill="#FFD66B", stroke=OUTLINE,
                      stroke_width="4", stroke_linejoin="round", transform="translate(-2,-16)"))
    parts.append(circle(968, 434, 4, fill="#A66A43", stroke=OUTLINE, stroke_width="2.5"))
    parts.append(path(leaf, fill="none", stroke=OUTLINE, stroke_width="7", stroke_linejoin="round"))
    write(ROOT, "bakery/door_back.svg", svg((814, 364, 234, 810), parts,
          "World units, the same box as door_leaf.svg: the inside of the door, shown once the leaf's width is squashed "
          "past zero (so it is seen mirrored). Drawn with the hinge on the left and the shade on the left, so that "
          "mirrored both fall where they should."))


def bubble_layout():
    layout = {
        "about": ("Where things go in and beside the order bubble (ui/bubble_main.svg), in reference pixels from the "
                  "top-left of its box. The bubble is placed so that its picture centre sits on the bakery's "
                  "request_bubble spot. picture: the order's picture (220 x 220). swatch and shape: the colour swatch "
                  "(ui/swatch_frame.svg over ui/swatch_fill.svg) and the shape plate (ui/shape_outline_frame.svg) when "
                  "an order shows them apart; the reaction icon pops up in place of the order picture at reaction. previews: where the "
                  "two small bubbles for the next orders go (their box's top-left), each with its picture centre."),
        "size": {"width": 350, "height": 364},
        "picture": {"x": 80, "y": 45, "width": 220, "height": 220},
        "pictureCentre": {"x": 190, "y": 155},
        "tailTip": {"x": 20, "y": 352},
        "swatch": {"x": 262, "y": 208, "width": 112, "height": 112},
        "reaction": {"x": 120, "y": 84, "width": 140, "height": 142},
        "previews": [
            {"x": 356, "y": 22, "pictureCentre": {"x": 436, "y": 90}},
            {"x": 384, "y": 172, "pictureCentre": {"x": 464, "y": 240}},
        ],
    }
    with open(os.path.join(ROOT, "layout", "request_bubble.json"), "w", encoding="utf-8", newline="\n") as fh:
        fh.write(json.dumps(layout, indent=2) + "\n")


def main():
    bubble_main()
    bubble_preview()
    swatch()
    shape_outline_frame()
    reaction_happy()
    reaction_sad()
    reaction_heart()
    reaction_critic_star()
    any_order()
    door_back()
    bubble_layout()


if __name__ == "__main__":
    main()
