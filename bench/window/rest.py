#!/usr/bin/env python3
"""Measures the game's CPU while it plays and while it rests: paused, unfocused and minimised.

One game (--level 1, the player not firing) under a private Xvfb display with a window manager (openbox, which
minimising needs) and, where PulseAudio is installed, a private server's null sink, so the music plays as on a
player's machine. The CPU of the whole process (every thread: the rasteriser's, the music's) is read from
/proc/<pid>/stat over a fixed stretch of wall time in each state, in this order:

    play        the level waiting for a shot, its hint's hand going round
    paused      after Escape (the pause panel)
    unfocused   resumed, then the focus given to another window (a level pauses itself when it loses the focus)
    minimised   xdotool windowminimize

    bench/window/rest.py [--seconds 10] [--rounds 1] [--game PATH ...]

Given more than one --game (a build before a change and one after, say), each round measures every one of them
in turn, the order turning round, so both see the same load.
"""

import argparse
import os
import shutil
import statistics
import subprocess
import sys
import tempfile
import time

sys.path.insert(0, os.path.dirname(__file__))
import measure  # noqa: E402  the display and the sound server are started as the frame bench starts them

TICKS = os.sysconf("SC_CLK_TCK")
STATES = ["play", "paused", "unfocused", "minimised"]


def cpu_seconds(pid):
    with open(f"/proc/{pid}/stat") as f:
        fields = f.read().rsplit(")", 1)[1].split()
    return (int(fields[11]) + int(fields[12])) / TICKS  # utime and stime, every thread


def xdotool(display, *args):
    return subprocess.run(["xdotool", *args], env=dict(os.environ, DISPLAY=display), check=True,
                          capture_output=True, text=True).stdout.strip()


def wait_for_window(display, name, seconds=60):
    end = time.monotonic() + seconds
    while time.monotonic() < end:
        found = subprocess.run(["xdotool", "search", "--onlyvisible", "--name", f"^{name}$"], env=dict(os.environ, DISPLAY=display),
                               capture_output=True, text=True).stdout.split()
        if found:
            return found[0]
        time.sleep(0.2)
    sys.exit(f"no window named {name} appeared")


def over(pid, seconds):
    start_cpu, start_wall = cpu_seconds(pid), time.monotonic()
    time.sleep(seconds)
    return (cpu_seconds(pid) - start_cpu) / (time.monotonic() - start_wall)


def one(game, display, sound, seconds, other):
    home = tempfile.mkdtemp(prefix="hexburst-rest-")
    env = dict(os.environ, DISPLAY=display, HOME=home,
               **{f"XDG_{k}_HOME": os.path.join(home, k.lower()) for k in ("CONFIG", "STATE", "DATA", "CACHE")})
    if sound:
        env["PULSE_SERVER"] = sound
    # One unmeasured run fills the cache of painted art and rendered music, as a player's has it.
    subprocess.run([game, "--autoplay", "--frames", "120"], env=env, check=True, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    process = subprocess.Popen([game, "--level", "1"], env=env, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    try:
        window = wait_for_window(display, "HexBurst")
        xdotool(display, "windowactivate", "--sync", window)
        time.sleep(3)  # the first frames, the art still painted in the background, the music coming in
        figures = {"play": over(process.pid, seconds)}
        xdotool(display, "key", "--window", window, "Escape")
        time.sleep(1)
        figures["paused"] = over(process.pid, seconds)
        xdotool(display, "key", "--window", window, "Escape")
        time.sleep(1)
        xdotool(display, "windowactivate", "--sync", other)
        time.sleep(1)
        figures["unfocused"] = over(process.pid, seconds)
        xdotool(display, "windowminimize", "--sync", window)
        time.sleep(1)
        figures["minimised"] = over(process.pid, seconds)
        return figures
    finally:
        process.terminate()
        process.wait(timeout=30)
        shutil.rmtree(home, ignore_errors=True)


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--seconds", type=float, default=10)
    parser.add_argument("--rounds", type=int, default=1)
    parser.add_argument("--game", action="append", metavar="PATH")
    options = parser.parse_args()
    games = [os.path.abspath(g) for g in options.game or [measure.GAME]]

    server, display = measure.start_display("1280x1024")
    manager = subprocess.Popen(["openbox"], env=dict(os.environ, DISPLAY=display), stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    other = subprocess.Popen(["xlogo", "-geometry", "200x200+1000+0"], env=dict(os.environ, DISPLAY=display),
                             stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    sound_server, sound = measure.start_sound()
    results = {game: [] for game in games}
    loads = [os.getloadavg()[0]]
    try:
        other_window = wait_for_window(display, "xlogo")
        for i in range(options.rounds):
            order = games[i % len(games):] + games[:i % len(games)]
            for game in order:
                results[game].append(one(game, display, sound, options.seconds, other_window))
                loads.append(os.getloadavg()[0])
                print(f"round {i + 1}: {measure.label(game)} " + ", ".join(f"{s} {results[game][-1][s]:.3f}" for s in STATES)
                      + f" (load average {loads[-1]:.1f})", file=sys.stderr)
    finally:
        for p in (other, manager, server, sound_server):
            if p:
                p.kill()
                p.wait()

    print(f"CPU per wall second (s/s) over {options.seconds:g} s in each state, {options.rounds} round(s), "
          f"{os.cpu_count()} CPUs, load average {min(loads):.1f}-{max(loads):.1f}, "
          f"{'sound into a PulseAudio null sink' if sound else 'no sound device'}")
    print(f"{'game':60} " + " ".join(f"{s:>22}" for s in STATES) + f" {'rest/play (worst)':>18}")
    for game, runs in results.items():
        cells = [measure.spread([r[s] for r in runs]) for s in STATES]
        worst = max(statistics.median([r[s] for r in runs]) for s in STATES[1:]) / statistics.median([r["play"] for r in runs])
        print(f"{measure.label(game):60} " + " ".join(f"{c:>22}" for c in cells) + f" {worst:>18.2f}")


if __name__ == "__main__":
    main()
