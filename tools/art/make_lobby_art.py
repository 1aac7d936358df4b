"""Writes the lobby's pictures and the shared ornaments as SVG files.

    python3 tools/art/make_lobby_art.py        (from the repository root)
"""
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
import tiles  # noqa: E402

ROOT = os.path.join(os.path.dirname(__file__), "..", "..", "assets", "Images")


def main():
    for name, make in tiles.ALL.items():
        make().write(os.path.join(ROOT, "lobby", name + ".svg"))
    try:
        import icons
        for name, make in icons.ALL.items():
            make().write(os.path.join(ROOT, "ui", name + ".svg"))
    except ImportError:
        pass
    try:
        import ornaments
        for name, (folder, make) in ornaments.ALL.items():
            make().write(os.path.join(ROOT, folder, name + ".svg"))
    except ImportError:
        pass


if __name__ == "__main__":
    main()
