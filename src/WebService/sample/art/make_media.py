"""Draws the sample games' pictures (icon, banner strip, poster) as SVG, next to this file; the PNGs in
media/ are these rasterised at one pixel per unit by the engine's SVG rasteriser."""
import os

OUT = "#5A3A2E"
here = os.path.dirname(os.path.abspath(__file__))

def bun(cx, cy, s):
    return (f'<ellipse cx="{cx}" cy="{cy+s*0.55}" rx="{s*1.1}" ry="{s*0.18}" fill="{OUT}" fill-opacity="0.2"/>'
            f'<path d="M{cx-s} {cy+s*0.4} Q{cx-s} {cy-s*0.8} {cx} {cy-s*0.8} Q{cx+s} {cy-s*0.8} {cx+s} {cy+s*0.4} Z" fill="#F4C27A" stroke="{OUT}" stroke-width="{s*0.08}" stroke-linejoin="round"/>'
            f'<path d="M{cx-s*0.5} {cy-s*0.3} q{s*0.25} {-s*0.25} {s*0.5} 0 M{cx} {cy-s*0.45} q{s*0.25} {-s*0.25} {s*0.5} 0" fill="none" stroke="#D9904A" stroke-width="{s*0.07}" stroke-linecap="round"/>'
            f'<ellipse cx="{cx-s*0.45}" cy="{cy-s*0.5}" rx="{s*0.22}" ry="{s*0.1}" fill="#FFF7E8" fill-opacity="0.4"/>')

def sprout(cx, cy, s):
    return (f'<ellipse cx="{cx}" cy="{cy+s*0.6}" rx="{s*0.9}" ry="{s*0.16}" fill="{OUT}" fill-opacity="0.2"/>'
            f'<path d="M{cx-s*0.6} {cy-s*0.05} L{cx-s*0.45} {cy+s*0.55} Q{cx} {cy+s*0.7} {cx+s*0.45} {cy+s*0.55} L{cx+s*0.6} {cy-s*0.05} Z" fill="#C9C0CF" stroke="{OUT}" stroke-width="{s*0.08}" stroke-linejoin="round"/>'
            f'<path d="M{cx} {cy} C{cx} {cy-s*0.4} {cx} {cy-s*0.6} {cx} {cy-s*0.7}" stroke="{OUT}" stroke-width="{s*0.08}" fill="none" stroke-linecap="round"/>'
            f'<path d="M{cx} {cy-s*0.5} C{cx-s*0.2} {cy-s*0.95} {cx-s*0.75} {cy-s*0.85} {cx-s*0.7} {cy-s*0.55} C{cx-s*0.5} {cy-s*0.35} {cx-s*0.15} {cy-s*0.4} {cx} {cy-s*0.5} Z" fill="#7DD3A8" stroke="{OUT}" stroke-width="{s*0.07}" stroke-linejoin="round"/>'
            f'<path d="M{cx} {cy-s*0.6} C{cx+s*0.2} {cy-s*1.05} {cx+s*0.75} {cy-s*0.95} {cx+s*0.7} {cy-s*0.65} C{cx+s*0.5} {cy-s*0.45} {cx+s*0.15} {cy-s*0.5} {cx} {cy-s*0.6} Z" fill="#7DD3A8" stroke="{OUT}" stroke-width="{s*0.07}" stroke-linejoin="round"/>')

def boat(cx, cy, s):
    return (f'<ellipse cx="{cx}" cy="{cy+s*0.45}" rx="{s*1.2}" ry="{s*0.2}" fill="#7CCBC4" stroke="{OUT}" stroke-width="{s*0.06}"/>'
            f'<path d="M{cx-s} {cy} L{cx+s} {cy} L{cx+s*0.65} {cy+s*0.42} L{cx-s*0.65} {cy+s*0.42} Z" fill="#FFF7E8" stroke="{OUT}" stroke-width="{s*0.08}" stroke-linejoin="round"/>'
            f'<path d="M{cx-s*0.45} {cy} L{cx} {cy-s*0.85} L{cx+s*0.45} {cy} Z" fill="#F2737A" stroke="{OUT}" stroke-width="{s*0.08}" stroke-linejoin="round"/>'
            f'<rect x="{cx-s*0.28}" y="{cy+s*0.08}" width="{s*0.56}" height="{s*0.22}" rx="{s*0.04}" fill="#FFD66B" stroke="{OUT}" stroke-width="{s*0.05}"/>')

def lantern(cx, cy, s):
    return (f'<ellipse cx="{cx}" cy="{cy}" rx="{s*0.95}" ry="{s*0.95}" fill="#FFE680" fill-opacity="0.35"/>'
            f'<path d="M{cx} {cy-s*0.95} L{cx} {cy-s*0.7}" stroke="{OUT}" stroke-width="{s*0.08}" stroke-linecap="round"/>'
            f'<rect x="{cx-s*0.3}" y="{cy-s*0.72}" width="{s*0.6}" height="{s*0.16}" rx="{s*0.06}" fill="#9C7A9E" stroke="{OUT}" stroke-width="{s*0.06}"/>'
            f'<path d="M{cx-s*0.5} {cy-s*0.56} Q{cx-s*0.7} {cy} {cx-s*0.5} {cy+s*0.5} L{cx+s*0.5} {cy+s*0.5} Q{cx+s*0.7} {cy} {cx+s*0.5} {cy-s*0.56} Z" fill="#FF8C7A" stroke="{OUT}" stroke-width="{s*0.08}" stroke-linejoin="round"/>'
            f'<ellipse cx="{cx}" cy="{cy}" rx="{s*0.22}" ry="{s*0.3}" fill="#FFE680"/>'
            f'<rect x="{cx-s*0.3}" y="{cy+s*0.48}" width="{s*0.6}" height="{s*0.14}" rx="{s*0.06}" fill="#9C7A9E" stroke="{OUT}" stroke-width="{s*0.06}"/>')

GAMES = {"brindlewood": ("#FFF1D6", "#F6B58E", bun), "thimble": ("#BFE6D0", "#FFF7E8", sprout),
         "puddle": ("#BFE0F2", "#E4D7F5", boat), "lantern": ("#E4D7F5", "#9C7A9E", lantern)}

def dots(w, h, colour, step):
    return "".join(f'<circle cx="{x}" cy="{y}" r="{step*0.12}" fill="{colour}" fill-opacity="0.45"/>'
                   for x in range(step // 2, w, step) for y in range(step // 2, h, step) if (x // step + y // step) % 2 == 0)

for name, (bg, accent, motif) in GAMES.items():
    pictures = {
        "icon": (256, 256, lambda w, h: motif(128, 140, 78)),
        "banner": (640, 200, lambda w, h: motif(140, 108, 62) + motif(500, 112, 44)),
        "poster": (540, 960, lambda w, h: motif(270, 470, 170)),
    }
    for kind, (w, h, draw) in pictures.items():
        r = min(w, h) * 0.14
        svg = (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">'
               f'<rect x="4" y="4" width="{w-8}" height="{h-8}" rx="{r}" fill="{bg}" stroke="{OUT}" stroke-width="8"/>'
               f'<g>{dots(w, h, accent, 64 if kind != "icon" else 48)}</g>{draw(w, h)}</svg>')
        with open(os.path.join(here, f"{name}-{kind}.svg"), "w") as f:
            f.write(svg)
