#!/usr/bin/env python3
"""Measures the game against the bare window, in interleaved pairs under one private Xvfb display.

Each pair runs the game (--autoplay, a fixed number of frames) and the bare window (BareWindow/: the same window
size, flags and pacing, a full board of circles and a few lines of text), in alternating order, each writing its
figures with --stats. A busy machine slows both sides of a pair alike, so the ratios of the pairs are the figures
to trust; the script prints each figure's median, min and max for both programs and for their ratio.
The bare window is built twice, JIT-compiled (dotnet build) and natively compiled (dotnet publish with
PublishAot): a game whose executable has its own .dll beside it (the Release build) is measured against the JIT
one, the player's natively compiled build against the native one, both in the same rounds.
--bare-args passes arguments on to the bare window: --bare-args=--msaa measures against one with the 4x
multisampling hint the game's window once asked for (by default it opens with the game's own flags).

Every run has a fresh home (store, log, settings). Where PulseAudio is installed, the runs play into a private
PulseAudio server's null sink, which takes the sound at the pace a sound card would, so the game's music and
effects are mixed as on a player's machine (ALSA's own null device will not do: it takes samples as fast as
they come, and the mixing thread spins); without it the game runs silent and says so. The game's cache of painted art and
rendered music is kept from run to run, as a player's is from day to day (one unmeasured run fills it first), and
so is each bare window's, where the OpenGL driver keeps the shaders it compiled; --cold gives every run an empty
one, as at the first start of a new build. --size opens both windows at that size
(the game through the placement it remembers, on a screen that fits it) instead of nine tenths of the screen's
height.

    bench/window/measure.py [--pairs 5] [--frames 600] [--cold] [--size WxH] [--no-build] [--raw FILE] [--game PATH ...] [--bare-args=ARGS]

--game measures another build of the game against the same bare window: the unpacked player's build, say
(tools/package, then artifacts/package/stage/HexBurst-<version>-linux-x64/HexBurst). Given more than once (the
Release build is src/HexBurst.Desktop/bin/Release/net10.0/HexBurst.Desktop), each round runs every game and the
bare window, so the builds are compared under the same load; each game keeps a cache of its own.
"""

import argparse
import json
import os
import shutil
import statistics
import subprocess
import sys
import tempfile
import time

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
GAME = os.path.join(ROOT, "src", "HexBurst.Desktop", "bin", "Release", "net10.0", "HexBurst.Desktop")
BARE_PROJECT = os.path.join(ROOT, "bench", "window", "BareWindow")
BARES = {
    "bare-jit": os.path.join(BARE_PROJECT, "bin", "Release", "net10.0", "HexBurst.BareWindow"),
    "bare-native": os.path.join(BARE_PROJECT, "bin", "native", "HexBurst.BareWindow"),
}

# (key in the stats file, label, unit scale, unit)
FIGURES = [
    ("first_frame_seconds", "start to first frame", 1000, "ms"),
    ("peak_resident_bytes", "peak resident memory", 1 / 2**20, "MiB"),
    ("resident_bytes", "resident memory at exit", 1 / 2**20, "MiB"),
    ("cpu_per_wall_second", "CPU per wall second", 1, "s/s"),
    ("frame_interval_median_ms", "frame interval median", 1, "ms"),
    ("frame_interval_p99_ms", "frame interval p99", 1, "ms"),
    ("draw_ms_mean", "draw cost per frame", 1, "ms"),
    ("tick_ms_mean", "tick cost per frame", 1, "ms"),
    ("steady_bytes_per_frame", "bytes allocated per frame", 1, "B"),
    ("steady_collections", "collections after frame 1", 1, ""),
]


def build(release_game, anchors):
    projects = (["bench/window/BareWindow"] if "bare-jit" in anchors else []) + (["src/HexBurst.Desktop"] if release_game else [])
    for project in projects:
        subprocess.run(["dotnet", "build", project, "-c", "Release", "-v", "q", "-nologo"], cwd=ROOT, check=True,
                       stdout=subprocess.DEVNULL)
    if "bare-native" in anchors:
        subprocess.run(["dotnet", "publish", "bench/window/BareWindow", "-c", "Release", "-r", "linux-x64",
                        "-p:PublishAot=true", "-p:SelfContained=true", "-p:StripSymbols=true",
                        "-o", os.path.dirname(BARES["bare-native"]), "-v", "q", "-nologo"], cwd=ROOT, check=True,
                       stdout=subprocess.DEVNULL)


def anchor_for(game):
    """The bare window compiled as the game is: JIT for a build run through its .dll, native otherwise."""
    return "bare-jit" if os.path.exists(game + ".dll") else "bare-native"


def start_display(screen):
    read, write = os.pipe()
    server = subprocess.Popen(["Xvfb", "-displayfd", str(write), "-screen", "0", screen + "x24", "-nolisten", "tcp"],
                              pass_fds=(write,), stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    os.close(write)
    number = b""
    while not number.endswith(b"\n"):
        chunk = os.read(read, 16)
        if not chunk:
            server.kill()
            sys.exit("Xvfb did not start")
        number += chunk
    os.close(read)
    return server, ":" + number.decode().strip()


def start_sound():
    """A private PulseAudio server with one null sink; (process, address), or (None, None) without PulseAudio."""
    if not shutil.which("pulseaudio"):
        return None, None
    folder = tempfile.mkdtemp(prefix="hexburst-bench-pulse-")
    socket = os.path.join(folder, "native")
    server = subprocess.Popen(["pulseaudio", "-n", "--daemonize=no", "--exit-idle-time=-1", "--disable-shm=yes",
                               "--load=module-null-sink sink_name=nowhere", f"--load=module-native-protocol-unix socket={socket}"],
                              env=dict(os.environ, XDG_RUNTIME_DIR=folder, HOME=folder),
                              stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    for _ in range(100):
        if os.path.exists(socket):
            return server, "unix:" + socket
        time.sleep(0.05)
    server.kill()
    return None, None


def run(program, args, display, frames, cache, sound, size):
    home = tempfile.mkdtemp(prefix="hexburst-bench-")
    try:
        if size:
            # The game opens at the placement it kept last time; the bare window takes the size on its command line.
            width, height = size
            config = os.path.join(home, "config", "hexburst")
            os.makedirs(config)
            with open(os.path.join(config, "window.json"), "w") as f:
                json.dump({"x": 0, "y": 0, "width": width, "height": height, "fullscreen": False}, f)
            args = [*args, "--size", f"{width}x{height}"] if program in BARES.values() else args
        stats = os.path.join(home, "stats.json")
        env = dict(os.environ, DISPLAY=display, HOME=home, XDG_CACHE_HOME=cache or os.path.join(home, "cache"),
                   **{f"XDG_{k}_HOME": os.path.join(home, k.lower()) for k in ("CONFIG", "STATE", "DATA")})
        if sound:
            env["PULSE_SERVER"] = sound
        subprocess.run([program, *args, "--frames", str(frames), "--stats", stats], env=env, check=True,
                       stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL, timeout=600)
        with open(stats) as f:
            return json.load(f)
    finally:
        shutil.rmtree(home, ignore_errors=True)


def spread(values):
    values = [v for v in values if v is not None]
    if not values:
        return "n/a"
    return f"{statistics.median(values):.2f} [{min(values):.2f}-{max(values):.2f}]"


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--pairs", type=int, default=5)
    parser.add_argument("--frames", type=int, default=600)
    parser.add_argument("--cold", action="store_true", help="an empty cache for every run of the game")
    parser.add_argument("--no-build", action="store_true")
    parser.add_argument("--raw", help="also write every run's figures to this JSON file")
    parser.add_argument("--size", help="both windows at this size, WIDTHxHEIGHT (default: nine tenths of the screen's height)")
    parser.add_argument("--game", action="append", metavar="PATH",
                        help="the game's executable (default: the Release build); given more than once, each round "
                             "runs every one of them beside the same bare window")
    parser.add_argument("--bare-args", default="", help="arguments for the bare window, split on spaces "
                        "(give them with '=': --bare-args=--msaa)")
    options = parser.parse_args()
    games = [os.path.abspath(g) for g in options.game or [GAME]]
    size = tuple(int(v) for v in options.size.split("x")) if options.size else None
    screen = f"{max(1280, size[0])}x{max(1024, size[1])}" if size else "1280x1024"

    anchors = sorted({anchor_for(game) for game in games})
    if not options.no_build:
        build(GAME in games, anchors)
    server, display = start_display(screen)
    sound_server, sound = start_sound()
    # The bare windows keep a cache of their own as well: the OpenGL driver keeps its compiled shaders there, which
    # spares a warm start a good part of the window's own set-up, the bare window's as much as the game's.
    caches = {name: None if options.cold else tempfile.mkdtemp(prefix="hexburst-bench-cache-") for name in [*games, *anchors]}
    rounds = []
    loads = [os.getloadavg()[0]]
    try:
        for name, cache in caches.items():
            if cache:
                run(BARES[name], options.bare_args.split(), display, 60, cache, sound, size) if name in BARES \
                    else run(name, ["--autoplay"], display, 300, cache, sound, size)
        for i in range(options.pairs):
            # The order turns round each time, so no side always runs first (or last) in a round.
            sides = [(game, game, ["--autoplay"]) for game in games] + [(a, BARES[a], options.bare_args.split()) for a in anchors]
            shift = i % len(sides)
            sides = sides[shift:] + sides[:shift]
            one = {name: run(program, args, display, options.frames, caches.get(name), sound, size) for name, program, args in sides}
            rounds.append(one)
            firsts = ", ".join(f"{label(name)} {one[name]['first_frame_seconds']:.3f} s" for name, _, _ in sides)
            loads.append(os.getloadavg()[0])
            print(f"round {i + 1}/{options.pairs}: load average {loads[-1]:.1f}, first frame {firsts}", file=sys.stderr)
    finally:
        server.kill()
        server.wait()
        if sound_server:
            sound_server.kill()
            sound_server.wait()
        for cache in caches.values():
            if cache:
                shutil.rmtree(cache, ignore_errors=True)

    if options.raw:
        with open(options.raw, "w") as f:
            json.dump(rounds, f, indent=1)

    print(f"{options.pairs} interleaved rounds of {options.frames} frames, one Xvfb {screen}x24 display, "
          f"{'windows of ' + options.size + ', ' if size else ''}"
          f"{os.cpu_count()} CPUs, load average {min(loads):.1f}-{max(loads):.1f} over the rounds, "
          f"{'an empty cache every run' if options.cold else 'the cache kept from run to run'}, "
          f"{'sound into a PulseAudio null sink' if sound else 'no sound device'}"
          + (f", bare window {options.bare_args}" if options.bare_args else ""))
    for game in games:
        anchor = anchor_for(game)
        print(f"\ngame: {label(game)}, against {anchor}")
        print(f"{'figure':28} {'game: median [min-max]':>30} {'bare: median [min-max]':>30} {'game/bare: median [min-max]':>30}")
        for key, name, scale, unit in FIGURES:
            mine = [r[game][key] * scale if r[game][key] is not None else None for r in rounds]
            bare = [r[anchor][key] * scale if r[anchor][key] is not None else None for r in rounds]
            ratios = [g / b if g is not None and b else None for g, b in zip(mine, bare)]
            print(f"{name + (' (' + unit + ')' if unit else ''):28} {spread(mine):>30} {spread(bare):>30} {spread(ratios):>30}")


def label(program):
    return os.path.relpath(program, ROOT) if program.startswith(ROOT + os.sep) else program


if __name__ == "__main__":
    main()
