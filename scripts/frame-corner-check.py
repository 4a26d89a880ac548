#!/usr/bin/env python3
"""Fails when the frame-rate corner is drawn without --debug-overlays.

Usage: frame-corner-check.py PLAIN.png OVERLAYS.png
PLAIN is a screenshot taken without --debug-overlays, OVERLAYS the same scene and frames with it. The corner's
label darkens its box, so with the switch most of the box's pixels change; when the label is drawn without the
switch too (or never), the two boxes are alike but for the digits.
"""
import importlib.util
import os
import sys

here = os.path.dirname(os.path.abspath(__file__))
found = importlib.util.spec_from_file_location("png_not_blank", os.path.join(here, "png-not-blank.py"))
png = importlib.util.module_from_spec(found)
found.loader.exec_module(png)


def corner(path):
    width, height, bpp, rows = png.read_png(path)
    # The label's box: 6 px from the top, about 150 px wide at the right edge.
    box = [rows[y][x * bpp:x * bpp + 3] for y in range(8, 20) for x in range(width - 110, width - 12)]
    return (width, height), box


def main():
    if len(sys.argv) != 3:
        print(__doc__.strip(), file=sys.stderr)
        return 2
    size_a, plain = corner(sys.argv[1])
    size_b, overlays = corner(sys.argv[2])
    if size_a != size_b:
        print(f"frame corner: the screenshots differ in size ({size_a} and {size_b})", file=sys.stderr)
        return 1
    changed = sum(1 for a, b in zip(plain, overlays) if max(abs(p - q) for p, q in zip(a, b)) > 24)
    share = changed / len(plain)
    if share < 0.6:
        print(f"frame corner: only {share:.0%} of the corner changes with --debug-overlays; "
              "the label is drawn without the switch, or not at all", file=sys.stderr)
        return 1
    print(f"frame corner: drawn only with --debug-overlays ({share:.0%} of its box changes)")
    return 0


if __name__ == "__main__":
    sys.exit(main())
