"""Checks the tour's pictures: each exists, is named after a window id member (or one of the few other screens below),
is drawn, no two are alike, and the window report the game wrote beside it (NAME.windows.json) shows that window
open and on top (a HUD or a world-space screen: shown). Used by tour.py; run alone: tour-check.py PNG..."""
import hashlib
import importlib.util
import json
import os
import re
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
_spec = importlib.util.spec_from_file_location("png_not_blank", os.path.join(HERE, "png-not-blank.py"))
png = importlib.util.module_from_spec(_spec)
_spec.loader.exec_module(png)
HUD_LAYERS = ("HUD", "HUD2")
CLOSED = ("Closing", "Closed")


def members(path):
    with open(path, encoding="utf-8") as f:
        text = f.read()
    return set(re.findall(r"^\s*([A-Za-z_][A-Za-z0-9_]*)\s*=", text, re.M)) - {"Invalid", "All", "Max"}


def window_ids():
    root = os.path.join(HERE, "..", "src", "Hammerworks", "core", "ui")
    return members(os.path.join(root, "WindowID.cs")), members(os.path.join(root, "WorldSpaceWindowID.cs"))


def _front_is(report, window):
    return None if report.get("front") == window else "%s is not on top (front: %s)" % (window, report.get("front"))


# Pictures of screens that are no window of the window manager, each with what its report must show.
SCREENS = {
    # The bare title: its scene, nothing open over it (the consent window closed).
    "Title": lambda r: None if r.get("scene") == "Title" and r.get("front") is None
    else "the title is not bare (scene %s, front: %s)" % (r.get("scene"), r.get("front")),
    # The developer tools of debug builds.
    "CheatWin": lambda r: None if "CheatWin" in r.get("devtools", []) else "the developer panel is not shown",
    "FPSCounter": lambda r: None if "FPSCounter" in r.get("devtools", []) else "the frame counter is not shown",
    "ConsoleLog": lambda r: None if "ConsoleLog" in r.get("devtools", []) else "the log console is not shown",
    # The world map: its top bar shown, nothing over the map.
    "WorldMap": lambda r: None if any(w.get("id") == "WorldTopHUDWin" for w in r.get("windows", [])) and r.get("front") is None
    else "the world map is not bare (front: %s)" % r.get("front"),
    # A tutorial step's focus: the tutorial mask over the screen.
    "TutorialFocus": lambda r: None if r.get("tutorialMask") else "the tutorial mask is not shown",
}


def subject(path):
    """The window a picture is named after: 'ShopWin-Diamond.png' pictures ShopWin."""
    return os.path.basename(path)[:-4].split("-")[0]


def report_path(path):
    return path[:-4] + ".windows.json"


def window_problem(name, report, ids):
    """Why the report does not show the window `name` the way its picture needs, or None."""
    windows, world = ids
    if name in SCREENS:
        return SCREENS[name](report)
    if name in world:
        # The world is drawn under every window: nothing but HUDs may cover it.
        if name not in report.get("worldSpace", []):
            return "the world-space screen %s is not shown" % name
        return None if report.get("front") is None else "%s is covered (front: %s)" % (name, report.get("front"))
    if name not in windows:
        return "not named after a WindowID or WorldSpaceWindowID member"
    drawn = [w for w in report.get("windows", []) if w.get("id") == name]
    if not drawn:
        return "%s is not open (front: %s)" % (name, report.get("front"))
    if any(w.get("layer") in HUD_LAYERS for w in drawn):
        return None
    if all(w.get("state") in CLOSED for w in drawn):
        return "%s is closing" % name
    return _front_is(report, name)


def picture_problem(path, ids):
    """Why the picture at `path` does not prove its window (read from the report beside it), or None."""
    name = subject(path)
    if name not in SCREENS and name not in ids[0] and name not in ids[1]:
        return "not named after a WindowID or WorldSpaceWindowID member"
    if not os.path.isfile(path):
        return "not written"
    try:
        with open(report_path(path), encoding="utf-8") as f:
            report = json.load(f)
    except (OSError, ValueError) as e:
        return "no window report beside it (%s)" % e
    return window_problem(name, report, ids)


def main(paths):
    ids = window_ids()
    failed = False
    seen = {}
    for path in paths:
        base = os.path.basename(path)
        problem = picture_problem(path, ids)
        if problem:
            print(base + ": " + problem)
            failed = True
            if not os.path.isfile(path):
                continue
        try:
            image = png.read(path)
        except (OSError, ValueError) as e:
            print(base + ": " + str(e))
            failed = True
            continue
        drawn = png.problem(path, image)
        if drawn:
            print(base + ": " + drawn)
            failed = True
        digest = hashlib.sha256(image[3]).hexdigest()
        if digest in seen:
            print(base + ": the same picture as " + seen[digest] + " (does it open its window?)")
            failed = True
        seen[digest] = base
    return 1 if failed else 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
