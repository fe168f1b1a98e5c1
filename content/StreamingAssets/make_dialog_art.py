"""The pictures and sounds of the common dialogs, detail panels and reward windows.

Item and equipment pictures are icons of the Game Icons set (CC BY 3.0, game-icons.net), drawn in a
colour of their kind on a dark lacquer tile framed in the colour of their quality, the way the bag
shows them. Needs rsvg-convert (Debian librsvg2-bin) and the npm package @iconify-json/game-icons
(found through GAME_ICONS_JSON or ./node_modules); only this generator needs them.
"""
import json, math, os, random, subprocess

def page_turn():
    """A sheet of paper unfolding: three soft bursts of filtered noise, each brighter than the last."""
    rnd = random.Random(1128)
    state = {"lo": 0.0}
    bursts = [(0.0, 0.16, 0.35), (0.12, 0.14, 0.5), (0.24, 0.22, 0.7)]
    def sample(t):
        v = 0.0
        for start, length, bright in bursts:
            local = t - start
            if 0 <= local < length:
                env = math.sin(math.pi * local / length) ** 2
                v += env * 0.5
        white = rnd.uniform(-1, 1)
        state["lo"] += (white - state["lo"]) * 0.35
        return v * state["lo"] * 0.9
    return 0.5, sample


def paint(root, manifest):
    """Writes the files; gives the manifest entries to add, by bundle."""
    from make_starter_assets import wav
    extra = {}
    audio = os.path.join(root, "audio")
    secs, sample = page_turn()
    wav(os.path.join(audio, "page.wav"), secs, sample)
    extra["audio"] = [{"name": "书打开", "kind": "sound", "file": "page.wav"}]
    return extra
