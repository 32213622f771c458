"""Plays the window through resizes as a player would drag them, and checks that it survives each and quits cleanly.

Usage (under a display, e.g. xvfb-run -s "-screen 0 1600x1400x24"): resize-check.py GAME FIXTURE WORK
(each step's picture is left in WORK as a PPM file, to look at)

Starts GAME in the game scene on a copy of FIXTURE, then makes the window taller, wider, smaller and bigger, hides
and shows it (as a minimise and restore do), takes its focus away and gives it back, and returns to the start size.
After each step it reads the window's pixels from the X server (what the player sees, not the back buffer) and asks
that the view is drawn from top to bottom at the new size and that the bars beside it are black. Then it closes the
window as the title bar's close button does and asks for exit status 0, the quit save and no X error in the log.
Only libX11 is needed (through ctypes), which the game needs anyway.
"""
import ctypes
import ctypes.util
import json
import os
import shutil
import struct
import subprocess
import sys
import time

DESIGN_W, DESIGN_H = 720, 1280
# (width, height, what the step is); each is held long enough for several frames and a whole refresh.
SIZES = [(720, 1280, "taller"), (900, 960, "wider"), (360, 640, "smaller"), (1000, 1300, "bigger"), (541, 961, "one more row"),
         (540, 960, "back")]

x11 = ctypes.CDLL(ctypes.util.find_library("X11") or "libX11.so.6")
x11.XOpenDisplay.restype = ctypes.c_void_p
x11.XOpenDisplay.argtypes = [ctypes.c_char_p]
x11.XDefaultRootWindow.restype = ctypes.c_ulong
x11.XDefaultRootWindow.argtypes = [ctypes.c_void_p]
x11.XQueryTree.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.POINTER(ctypes.c_ulong), ctypes.POINTER(ctypes.c_ulong),
                           ctypes.POINTER(ctypes.POINTER(ctypes.c_ulong)), ctypes.POINTER(ctypes.c_uint)]
x11.XFetchName.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.POINTER(ctypes.c_char_p)]
x11.XMoveResizeWindow.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_int, ctypes.c_uint, ctypes.c_uint]
x11.XMapRaised.argtypes = [ctypes.c_void_p, ctypes.c_ulong]
x11.XUnmapWindow.argtypes = [ctypes.c_void_p, ctypes.c_ulong]
x11.XSetInputFocus.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_ulong]
x11.XFlush.argtypes = [ctypes.c_void_p]
x11.XSync.argtypes = [ctypes.c_void_p, ctypes.c_int]
x11.XInternAtom.restype = ctypes.c_ulong
x11.XInternAtom.argtypes = [ctypes.c_void_p, ctypes.c_char_p, ctypes.c_int]
x11.XSendEvent.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_long, ctypes.c_char_p]
x11.XGetImage.restype = ctypes.c_void_p
x11.XGetImage.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_int, ctypes.c_uint, ctypes.c_uint,
                          ctypes.c_ulong, ctypes.c_int]
x11.XGetGeometry.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.POINTER(ctypes.c_ulong)] + \
    [ctypes.POINTER(ctypes.c_int)] * 2 + [ctypes.POINTER(ctypes.c_uint)] * 4
x11.XCreateSimpleWindow.restype = ctypes.c_ulong
x11.XCreateSimpleWindow.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_int, ctypes.c_uint, ctypes.c_uint,
                                    ctypes.c_uint, ctypes.c_ulong, ctypes.c_ulong]

ZPIXMAP, ALL_PLANES = 2, 0xFFFFFFFF


class XImage(ctypes.Structure):
    _fields_ = [("width", ctypes.c_int), ("height", ctypes.c_int), ("xoffset", ctypes.c_int), ("format", ctypes.c_int),
                ("data", ctypes.c_void_p), ("byte_order", ctypes.c_int), ("bitmap_unit", ctypes.c_int),
                ("bitmap_bit_order", ctypes.c_int), ("bitmap_pad", ctypes.c_int), ("depth", ctypes.c_int),
                ("bytes_per_line", ctypes.c_int), ("bits_per_pixel", ctypes.c_int)]


def find_window(dpy, name, deadline):
    root = x11.XDefaultRootWindow(dpy)
    while time.time() < deadline:
        r, p, n = ctypes.c_ulong(), ctypes.c_ulong(), ctypes.c_uint()
        children = ctypes.POINTER(ctypes.c_ulong)()
        x11.XQueryTree(dpy, root, ctypes.byref(r), ctypes.byref(p), ctypes.byref(children), ctypes.byref(n))
        for i in range(n.value):
            title = ctypes.c_char_p()
            if x11.XFetchName(dpy, children[i], ctypes.byref(title)) and title.value == name:
                return children[i]
        time.sleep(0.2)
    return None


def size_of(dpy, window):
    root, x, y = ctypes.c_ulong(), ctypes.c_int(), ctypes.c_int()
    w, h, border, depth = ctypes.c_uint(), ctypes.c_uint(), ctypes.c_uint(), ctypes.c_uint()
    x11.XGetGeometry(dpy, window, ctypes.byref(root), ctypes.byref(x), ctypes.byref(y), ctypes.byref(w), ctypes.byref(h),
                     ctypes.byref(border), ctypes.byref(depth))
    return w.value, h.value


def grab(dpy, window, w, h):
    """The window's pixels as rows of 0xRRGGBB ints."""
    ptr = x11.XGetImage(dpy, window, 0, 0, w, h, ALL_PLANES, ZPIXMAP)
    if not ptr:
        raise RuntimeError("the window's pixels cannot be read")
    image = XImage.from_address(ptr)
    if image.bits_per_pixel != 32:
        raise RuntimeError("expected 32-bit pixels, got %d" % image.bits_per_pixel)
    raw = ctypes.string_at(image.data, image.bytes_per_line * h)
    return [[v & 0xFFFFFF for v in struct.unpack_from("<%dI" % w, raw, y * image.bytes_per_line)] for y in range(h)]


def letterbox(w, h):
    scale = min(w / DESIGN_W, h / DESIGN_H)
    vw, vh = max(1, int(DESIGN_W * scale)), max(1, int(DESIGN_H * scale))
    return (w - vw) // 2, (h - vh) // 2, vw, vh


def picture_problem(rows, w, h):
    """Why the picture is not whole at w x h (None when it is)."""
    vx, vy, vw, vh = letterbox(w, h)
    # The view drawn from top to bottom: each eighth of its rows holds more than a few colours (a frame left at the
    # old size, or shown only in part, leaves a band of one colour or of stale rows at the bottom).
    for band in range(8):
        y0, y1 = vy + band * vh // 8, vy + (band + 1) * vh // 8
        colours = {rows[y][x] for y in range(y0, y1, 3) for x in range(vx, vx + vw, 3)}
        if len(colours) < 4:
            return "rows %d-%d of the view hold %d colour(s)" % (y0, y1, len(colours))
    for y in range(0, h, 4):
        for x in list(range(0, vx)) + list(range(vx + vw, w)):
            if rows[y][x] != 0:
                return "the bar beside the view is not black at (%d, %d)" % (x, y)
    for y in list(range(0, vy)) + list(range(vy + vh, h)):
        for x in range(0, w, 4):
            if rows[y][x] != 0:
                return "the bar above or below the view is not black at (%d, %d)" % (x, y)
    return None


def last_play_time(prefs):
    with open(prefs) as f:
        return json.loads(json.load(f)["s2"])["longDatas"]["LastPlayTime"]


def main():
    game, fixture, work = sys.argv[1:4]
    data = os.path.join(work, "data")
    shutil.rmtree(data, ignore_errors=True)
    shutil.copytree(fixture, data)
    before = last_play_time(os.path.join(data, "prefs.json"))
    proc = subprocess.Popen([game, "--scene", "Game", "--data-dir", data], stdout=subprocess.DEVNULL, stderr=subprocess.PIPE)
    failures, shots = [], []
    try:
        dpy = x11.XOpenDisplay(None)
        window = find_window(dpy, b"Hammerworks", time.time() + 30)
        if window is None:
            raise RuntimeError("the game's window did not appear")
        time.sleep(6)  # the game scene settles
        # At the screen's corner, so every size lies on the screen whole and its pixels can be read.
        x11.XMoveResizeWindow(dpy, window, 0, 0, 540, 960)
        other = x11.XCreateSimpleWindow(dpy, x11.XDefaultRootWindow(dpy), 0, 0, 50, 50, 0, 0, 0)
        x11.XMapRaised(dpy, other)

        def step(name, w, h):
            time.sleep(1.5)
            if proc.poll() is not None:
                raise RuntimeError("the game died after %s (exit %d)" % (name, proc.returncode))
            got = size_of(dpy, window)
            if got != (w, h):
                failures.append("%s: the window is %dx%d, not %dx%d" % (name, got[0], got[1], w, h))
                return
            rows = grab(dpy, window, w, h)
            with open(os.path.join(work, "%02d-%s.ppm" % (len(shots), name.replace(",", "").replace(" ", "-"))), "wb") as f:
                f.write(b"P6 %d %d 255\n" % (w, h))
                f.write(b"".join(struct.pack(">I", v)[1:] for row in rows for v in row))
            shots.append(name)
            problem = picture_problem(rows, w, h)
            if problem:
                failures.append("%s (%dx%d): %s" % (name, w, h, problem))
            print("  %-13s %4dx%-4d %s" % (name, w, h, problem or "whole"))

        step("start", 540, 960)
        for w, h, name in SIZES:
            x11.XMoveResizeWindow(dpy, window, 0, 0, w, h)
            x11.XSync(dpy, 0)
            step(name, w, h)
        x11.XMoveResizeWindow(dpy, window, 0, 0, 720, 1280)
        x11.XUnmapWindow(dpy, window)
        x11.XSync(dpy, 0)
        time.sleep(1)
        x11.XMapRaised(dpy, window)
        x11.XSync(dpy, 0)
        step("hidden, shown", 720, 1280)
        x11.XSetInputFocus(dpy, other, 1, 0)
        x11.XSync(dpy, 0)
        time.sleep(1)
        x11.XSetInputFocus(dpy, window, 1, 0)
        x11.XMoveResizeWindow(dpy, window, 0, 0, 540, 960)
        x11.XSync(dpy, 0)
        step("refocused", 540, 960)

        # The title bar's close button: WM_DELETE_WINDOW, which the game takes through its quit path.
        protocols, delete = x11.XInternAtom(dpy, b"WM_PROTOCOLS", 0), x11.XInternAtom(dpy, b"WM_DELETE_WINDOW", 0)
        event = bytearray(192)
        struct.pack_into("<iQ", event, 0, 33, 0)  # ClientMessage
        struct.pack_into("<QQi", event, 32, window, protocols, 32)
        struct.pack_into("<qq", event, 56, delete, 0)
        closed_at = time.time() - 0.05  # file times follow the kernel's coarse clock, a few ms behind
        x11.XSendEvent(dpy, window, 0, 0, bytes(event))
        x11.XFlush(dpy)
        code = proc.wait(timeout=30)
    except Exception:
        proc.kill()
        proc.wait()
        raise
    stderr = proc.stderr.read().decode(errors="replace")
    log = open(os.path.join(data, "hammerworks.log"), errors="replace").read()
    if code != 0:
        failures.append("exit status %d: %s" % (code, stderr.strip()[-400:]))
    if "Hammerworks stopped" not in log:
        failures.append("the log does not end with the quit path")
    # The quit save writes the preferences after the close; an earlier save (the start's) does not count.
    prefs = os.path.join(data, "prefs.json")
    if last_play_time(prefs) == before or os.path.getmtime(prefs) < closed_at:
        failures.append("no quit save: the preferences were not written after the window was closed")
    if "X error" in log or "X Error" in stderr:
        failures.append("an X error was raised while presenting: " + (stderr.strip() or log[-400:]))
    for f in failures:
        print("resize check: " + f)
    return 1 if failures else 0


if __name__ == "__main__":
    sys.exit(main())
