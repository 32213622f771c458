"""Runs the screen tour (see .ci/tours/README.md); called by .ci/tour."""
import glob
import json
import os
import random
import re
import shutil
import subprocess
import sys
import tempfile
import time

HEADER = re.compile(r"^#\s*fixture:\s*([A-Za-z0-9_-]+)(?:\s+away:\s*([0-9]+))?\s*$")
SHOT = re.compile(r"^(at\s+[0-9.]+\s+screenshot\s+)(\S+)\s*$")
GAME = ["dotnet", "run", "--no-build", "--project", "src/Hammerworks.Desktop", "--"]


def runs_of(path):
    """A script's runs: each starts at a '# fixture:' line and holds the lines up to the next one."""
    runs, current = [], None
    for number, line in enumerate(open(path, encoding="utf-8"), 1):
        m = HEADER.match(line.strip())
        if m:
            current = {"fixture": m.group(1), "away": int(m.group(2) or 0), "lines": [], "line": number}
            runs.append(current)
        elif current is not None:
            current["lines"].append(line.rstrip("\n"))
        elif line.strip() and not line.startswith("#"):
            raise SystemExit("%s:%d: an event before the first '# fixture: NAME' line" % (path, number))
    if not runs:
        raise SystemExit(path + ": no '# fixture: NAME' line")
    return runs


def left_at(prefs_path, away_seconds):
    """Dates the fixture's last play to the tour's own clock: the player left `away_seconds` ago (0 unless the
    script's fixture line says 'away: N'), so the offline reward shows only where a tour asks for it."""
    if not os.path.isfile(prefs_path):
        return
    with open(prefs_path, encoding="utf-8") as f:
        prefs = json.load(f)
    # .NET ticks: 100 ns since 0001-01-01 UTC.
    now = int((time.time() + 62135596800) * 10_000_000)
    for key in ("s2", "s2.good"):
        if isinstance(prefs.get(key), str):
            save = json.loads(prefs[key])
            if isinstance(save.get("longDatas"), dict):
                save["longDatas"]["LastPlayTime"] = now - away_seconds * 10_000_000
                prefs[key] = json.dumps(save, separators=(",", ":"))
    with open(prefs_path, "w", encoding="utf-8") as f:
        json.dump(prefs, f, ensure_ascii=False, indent=2)


def main(argv):
    if not argv:
        print("usage: .ci/tour DIR [SCRIPT...]")
        return 2
    out = os.path.abspath(argv[0])
    os.makedirs(out, exist_ok=True)
    scripts = argv[1:] or sorted(glob.glob(".ci/tours/*.txt"))
    work = tempfile.mkdtemp(prefix="tour-")
    failed = False
    expected = []
    try:
        for script in scripts:
            name = os.path.basename(script)[:-4]
            for index, run in enumerate(runs_of(script)):
                tag = "%s.%d" % (name, index)
                data = os.path.join(work, tag)
                fixture = run["fixture"]
                if fixture != "none":
                    source = os.path.join(".ci", "fixtures", fixture)
                    if not os.path.isdir(source):
                        print("%s:%d: no fixture %s" % (script, run["line"], source))
                        failed = True
                        continue
                    shutil.copytree(source, data)
                    left_at(os.path.join(data, "prefs.json"), run["away"])
                else:
                    os.makedirs(data)
                lines = []
                for line in run["lines"]:
                    m = SHOT.match(line.strip())
                    if m:
                        shot = m.group(2)
                        if "/" in shot or not shot.endswith(".png"):
                            print("%s: a screenshot is a bare NAME.png: %s" % (script, shot))
                            failed = True
                            continue
                        expected.append(os.path.join(out, shot))
                        line = m.group(1) + os.path.join(out, shot)
                    lines.append(line)
                played = os.path.join(work, tag + ".txt")
                with open(played, "w", encoding="utf-8") as f:
                    f.write("\n".join(lines) + "\n")
                print("tour %s run %d (fixture %s)" % (name, index, fixture), flush=True)
                # A random first display number: tours and smoke runs started side by side would race for the same one.
                server = str(random.randint(100, 4000))
                cmd = ["xvfb-run", "-a", "-n", server, "-s", "-screen 0 1280x1024x24"] + GAME + ["--script", played, "--data-dir", data]
                result = subprocess.run(cmd, stdout=subprocess.PIPE, stderr=subprocess.STDOUT, text=True)
                if os.environ.get("TOUR_ECHO"): print(result.stdout)
                if result.returncode != 0:
                    print("%s run %d: the game exited with %d:\n%s" % (script, index, result.returncode, result.stdout[-2000:]))
                    failed = True
                log = os.path.join(data, "hammerworks.log")
                if os.path.isfile(log):
                    errors = [l for l in open(log, encoding="utf-8", errors="replace") if "[error]" in l or "[fatal]" in l]
                    if errors:
                        print("%s run %d: errors in the log:\n%s" % (script, index, "".join(errors[:5])))
                        failed = True
    finally:
        shutil.rmtree(work, ignore_errors=True)
    check = subprocess.run([sys.executable, os.path.join(os.path.dirname(__file__), "tour-check.py")] + expected)
    if check.returncode != 0:
        failed = True
    if failed:
        print("tour failed")
        return 1
    print("tour: %d pictures in %s" % (len(expected), out))
    return 0


sys.exit(main(sys.argv[1:]))
