"""Runs the screen tour (see .ci/tours/README.md); called by .ci/tour.

Every run of every script plays in the built game's window in fixed steps (--fixed-step: 1/60 s of game time a frame,
unpaced, drawn only before a picture), several at once, each worker on a virtual display of its own, longest runs
first. A run that outlives its time limit, or whose pictures do not show their windows, is played once more and
reported as retried: game time is the same in both attempts, so only a machine too busy for the game's background
work tells them apart; a second failure fails the tour. Then every picture is checked (tour-check.py): drawn, unlike
the others, and showing its window open and on top according to the window report the game wrote beside it.
"""
import glob
import importlib.util
import json
import os
import queue
import re
import select
import shutil
import subprocess
import sys
import tempfile
import threading
import time

HERE = os.path.dirname(os.path.abspath(__file__))
ROOT = os.path.dirname(HERE)
HEADER = re.compile(r"^#\s*fixture:\s*([A-Za-z0-9_-]+)((?:\s+[a-z]+:\s*[A-Za-z0-9_]+)*)\s*$")
OPTION = re.compile(r"([a-z]+):\s*([A-Za-z0-9_]+)")
EVENT = re.compile(r"^at\s+([0-9]+(?:\.[0-9]*)?)\s+(\S+)(.*)$")
GAME = os.path.join(ROOT, "src", "Hammerworks.Desktop", "bin", "Debug", "net10.0", "Hammerworks.Desktop")
SCREEN = "1280x1024x24"
SCENES = ("Game",)

module_spec = importlib.util.spec_from_file_location("tour_check", os.path.join(HERE, "tour-check.py"))
check = importlib.util.module_from_spec(module_spec)
module_spec.loader.exec_module(check)


class Run:
    """One game run of a script: its fixture, start and events."""

    def __init__(self, script, index, line, fixture, options):
        self.script, self.index, self.line, self.fixture = script, index, line, fixture
        self.away = int(options.pop("away", "0"))
        self.scene = options.pop("scene", None)
        # The device's language, as the game reads it from the locale variables: 'lang: ko_KR' is a Korean device.
        self.lang = options.pop("lang", None)
        if options:
            raise SystemExit("%s:%d: unknown fixture option %s (away: N, scene: Game, lang: ll_CC)" % (script, line, ", ".join(options)))
        if self.scene is not None and self.scene not in SCENES:
            raise SystemExit("%s:%d: scene: %s (only Game; a run from the title needs no option)" % (script, line, self.scene))
        self.lines = []
        self.tag = "%s.%d" % (os.path.basename(script)[:-4], index)

    def events(self):
        for line in self.lines:
            m = EVENT.match(line.strip())
            if m:
                yield float(m.group(1)), m.group(2), m.group(3).strip()

    @property
    def shots(self):
        return [arg for _, action, arg in self.events() if action == "screenshot"]

    @property
    def end(self):
        return max([t for t, _, _ in self.events()] or [0.0])

    def estimate(self):
        """Wall seconds on an idle machine: start-up, the drawn second before each picture, the undrawn frames."""
        return 2.0 + 2.5 * len(self.shots) + 0.05 * self.end

    def limit(self):
        return max(60.0, 4.0 * self.estimate())


def runs_of(path):
    """A script's runs: each starts at a '# fixture:' line and holds the lines up to the next one."""
    runs, current = [], None
    with open(path, encoding="utf-8") as f:
        lines = f.readlines()
    for number, line in enumerate(lines, 1):
        m = HEADER.match(line.strip())
        if m:
            current = Run(path, len(runs), number, m.group(1), dict(OPTION.findall(m.group(2) or "")))
            runs.append(current)
        elif line.strip().startswith("# fixture"):
            raise SystemExit("%s:%d: a fixture line is '# fixture: NAME [away: SECONDS] [scene: Game] [lang: ll_CC]'" % (path, number))
        elif current is not None:
            current.lines.append(line.rstrip("\n"))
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


def terms_accepted(fixture):
    path = os.path.join(ROOT, ".ci", "fixtures", fixture, "prefs.json")
    try:
        with open(path, encoding="utf-8") as f:
            return json.load(f).get("GAMT") == 1
    except (OSError, ValueError):
        return False


class Display:
    """A virtual display of one worker's own: Xvfb picks a free number and tells it through a pipe."""

    def __init__(self):
        read, write = os.pipe()
        self.server = subprocess.Popen(["Xvfb", "-displayfd", str(write), "-screen", "0", SCREEN, "-nolisten", "tcp", "-noreset"],
                                       pass_fds=(write,), stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        os.close(write)
        number = b""
        deadline = time.time() + 20
        while not number.endswith(b"\n") and time.time() < deadline:
            ready, _, _ = select.select([read], [], [], 1.0)
            if ready:
                chunk = os.read(read, 16)
                if not chunk:
                    break
                number += chunk
        os.close(read)
        if not number.strip().isdigit():
            self.server.kill()
            raise RuntimeError("Xvfb did not start")
        self.name = ":" + number.strip().decode()

    def close(self):
        self.server.terminate()
        try:
            self.server.wait(5)
        except subprocess.TimeoutExpired:
            self.server.kill()


class Tour:
    def __init__(self, out, work, quiet=False):
        self.out, self.work, self.quiet = out, work, quiet
        self.lock = threading.Lock()
        self.failures, self.retried, self.timings = [], [], {}

    def say(self, text):
        if self.quiet:
            return
        with self.lock:
            print(text, flush=True)

    def fail(self, text):
        with self.lock:
            self.failures.append(text)
            if not self.quiet:
                print(text, flush=True)

    def script_for(self, run):
        """The run's events as the game reads them, each picture written into the tour's folder."""
        lines = []
        for line in run.lines:
            m = EVENT.match(line.strip())
            if m and m.group(2) == "screenshot":
                shot = m.group(3).strip()
                if "/" in shot or not shot.endswith(".png"):
                    raise SystemExit("%s: a screenshot is a bare NAME.png: %s" % (run.script, shot))
                line = "at %s screenshot %s" % (m.group(1), os.path.join(self.out, shot))
            lines.append(line)
        path = os.path.join(self.work, run.tag + ".txt")
        with open(path, "w", encoding="utf-8") as f:
            f.write("\n".join(lines) + "\n")
        return path

    def play(self, run, display, script, attempt):
        """One attempt: a fresh copy of the fixture, dated now; returns (exit code or None on overrun, output, data)."""
        data = os.path.join(self.work, "%s.%d" % (run.tag, attempt))
        if run.fixture != "none":
            shutil.copytree(os.path.join(ROOT, ".ci", "fixtures", run.fixture), data)
            left_at(os.path.join(data, "prefs.json"), run.away)
        else:
            os.makedirs(data)
        cmd = [GAME, "--fixed-step", "--script", script, "--data-dir", data]
        if run.scene:
            cmd += ["--scene", run.scene]
        env = dict(os.environ, DISPLAY=display.name)
        env.pop("XAUTHORITY", None)
        if run.lang:
            env.update(LC_ALL=run.lang + ".UTF-8", LANG=run.lang + ".UTF-8")
        game = subprocess.Popen(cmd, stdout=subprocess.PIPE, stderr=subprocess.STDOUT, text=True, env=env, cwd=ROOT)
        try:
            output, _ = game.communicate(timeout=run.limit())
            return game.returncode, output, data
        except subprocess.TimeoutExpired:
            game.kill()
            output, _ = game.communicate()
            return None, output, data

    def run(self, run, display):
        where = "%s run %d (line %d)" % (run.script, run.index, run.line)
        if run.fixture != "none" and not os.path.isdir(os.path.join(ROOT, ".ci", "fixtures", run.fixture)):
            self.fail("%s: no fixture .ci/fixtures/%s" % (where, run.fixture))
            return
        if run.scene and not terms_accepted(run.fixture):
            self.fail("%s: 'scene: %s' needs a fixture whose terms are accepted (\"GAMT\": 1); %s has not" % (where, run.scene, run.fixture))
            return
        script = self.script_for(run)
        started = time.time()
        ids = check.window_ids()
        for attempt in (1, 2):
            for shot in run.shots:
                for stale in (os.path.join(self.out, shot), check.report_path(os.path.join(self.out, shot))):
                    if os.path.exists(stale):
                        os.remove(stale)
            code, output, data = self.play(run, display, script, attempt)
            if code is None:
                why = "no end within %.0f s" % run.limit()
            elif code == 0:
                shown = [(shot, check.picture_problem(os.path.join(self.out, shot), ids)) for shot in run.shots]
                wrong = ["%s: %s" % (shot, problem) for shot, problem in shown if problem]
                why = "; ".join(wrong)
            else:
                why = ""
            if not why or attempt == 2:
                break
            # Game time is fixed, so a second attempt differs only in what ran on other threads meanwhile: a machine
            # too busy for its background work. A wrong tap fails both.
            with self.lock:
                self.retried.append(run.tag)
            self.say("%s: %s; retried" % (where, why))
        elapsed = time.time() - started
        self.timings[run.tag] = elapsed
        if os.environ.get("TOUR_ECHO"):
            self.say(output)
        if code is None:
            self.fail("%s: no end within %.0f s, twice:\n%s" % (where, run.limit(), output[-2000:]))
            return
        if why and run.tag in self.retried:
            self.fail("%s: %s, twice" % (where, why))
        if code != 0:
            self.fail("%s: the game exited with %d:\n%s" % (where, code, output[-2000:]))
        log = os.path.join(data, "hammerworks.log")
        if os.path.isfile(log):
            with open(log, encoding="utf-8", errors="replace") as f:
                errors = [l for l in f if "[error]" in l or "[fatal]" in l]
            if errors:
                self.fail("%s: errors in the log:\n%s" % (where, "".join(errors[:5])))
        self.say("tour %s (fixture %s%s): %d pictures, %.1f s" % (run.tag, run.fixture, ", scene " + run.scene if run.scene else "",
                                                                   len(run.shots), elapsed))

    def worker(self, todo):
        display = None
        try:
            display = Display()
            while True:
                try:
                    run = todo.get_nowait()
                except queue.Empty:
                    return
                if display.server.poll() is not None:
                    # The display went away under the last run: the next one gets a new display.
                    display = Display()
                try:
                    self.run(run, display)
                except Exception as e:  # one broken run must not take the worker's queue with it
                    self.fail("%s run %d: %s" % (run.script, run.index, e))
        except (RuntimeError, OSError) as e:
            self.fail("a tour worker: no virtual display (is Xvfb installed?): %s" % e)
        finally:
            if display:
                display.close()


def workers():
    """Half the machine's cores, at most 6: more runs side by side start to slow each other down."""
    if os.environ.get("TOUR_JOBS", "").isdigit() and int(os.environ["TOUR_JOBS"]) > 0:
        return int(os.environ["TOUR_JOBS"])
    return max(1, min(6, (os.cpu_count() or 2) // 2))


def play_all(runs, out, work, quiet=False):
    tour = Tour(out, work, quiet)
    todo = queue.Queue()
    for run in sorted(runs, key=lambda r: -r.estimate()):
        todo.put(run)
    threads = [threading.Thread(target=tour.worker, args=(todo,)) for _ in range(min(workers(), len(runs)))]
    for t in threads:
        t.start()
    for t in threads:
        t.join()
    return tour


def self_test(out):
    """A copy of the shop run without the tap that opens the shop must fail the check: a missed tap is caught."""
    run = runs_of(os.path.join(HERE, "tours", "shop.txt"))[0]
    first = run.shots[0]
    taps = [i for i, line in enumerate(run.lines) if EVENT.match(line.strip()) and " tap " in line]
    shot_at = next(t for t, action, arg in run.events() if action == "screenshot" and arg == first)
    missed = max(i for i in taps if float(EVENT.match(run.lines[i].strip()).group(1)) < shot_at)
    run.lines = run.lines[:missed] + run.lines[missed + 1:]
    work = tempfile.mkdtemp(prefix="tour-")
    try:
        tour = play_all([run], out, work, quiet=True)
    finally:
        shutil.rmtree(work, ignore_errors=True)
    problem = check.picture_problem(os.path.join(out, first), check.window_ids())
    if problem is None or not tour.failures:
        print("tour self-test failed: %s passed without the tap that opens it" % first)
        return 1
    print("tour self-test: without its tap, %s is refused, on both attempts: %s" % (first, problem))
    return 0


def main(argv):
    if argv[:1] == ["--self-test"] and len(argv) == 2:
        os.makedirs(argv[1], exist_ok=True)
        return self_test(os.path.abspath(argv[1]))
    if not argv or argv[0].startswith("-"):
        print("usage: .ci/tour DIR [SCRIPT...]   or   .ci/tour --self-test DIR")
        return 2
    if not os.access(GAME, os.X_OK):
        print("tour: no built game at %s (dotnet build Hammerworks.slnx first)" % GAME)
        return 2
    out = os.path.abspath(argv[0])
    os.makedirs(out, exist_ok=True)
    scripts = argv[1:] or sorted(glob.glob(os.path.join(HERE, "tours", "*.txt")))
    runs = [run for script in scripts for run in runs_of(script)]
    expected = [os.path.join(out, shot) for run in runs for shot in run.shots]
    for shot in set(expected):
        if expected.count(shot) > 1:
            print("tour: %s is asked for twice" % os.path.basename(shot))
            return 1
    started = time.time()
    work = tempfile.mkdtemp(prefix="tour-")
    try:
        tour = play_all(runs, out, work)
    finally:
        shutil.rmtree(work, ignore_errors=True)
    played = time.time() - started
    failed = bool(tour.failures)
    if check.main(expected) != 0:
        failed = True
    slowest = sorted(tour.timings.items(), key=lambda kv: -kv[1])[:3]
    print("tour: %d runs on %d workers in %.0f s (slowest: %s); retried: %s" % (
        len(runs), min(workers(), len(runs)), played, ", ".join("%s %.0f s" % kv for kv in slowest),
        ", ".join(tour.retried) or "none"))
    if failed:
        print("tour failed")
        return 1
    print("tour: %d pictures in %s" % (len(expected), out))
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
