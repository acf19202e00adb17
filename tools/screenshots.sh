#!/bin/sh
# Regenerates the README's pictures in docs/screenshots/ with the game itself: each screen is started by its own
# option in a fresh data folder holding a player's progress (coins, a few levels cleared, the start-up reward
# claimed, the driving tutorial seen), run for a few seconds and saved with --screenshot. Run from the repository's
# top folder; without a display it runs under xvfb-run. A screen the game does not have yet is skipped, saying so.
set -u
cd "$(dirname "$0")/.." || exit 1
out=docs/screenshots
size=${SIZE:-1280x720}
mkdir -p "$out"
dotnet build -c Release src/Cragrunner.Desktop >/dev/null || { echo "screenshots: the build failed" >&2; exit 1; }

run=""
if [ -z "${DISPLAY:-}" ]; then
    run="xvfb-run -a"
fi

shoot() {
    name=$1
    seconds=$2
    shift 2
    data=$(mktemp -d)
    cat >"$data/preferences.json" <<'PREFS'
{
  "ints": {
    "AvailableCredit": 12500,
    "StartupRewardStatus": 1,
    "Tutorial": 1,
    "UnlockLevels0": 5,
    "Stars00": 3,
    "Stars01": 3,
    "Stars02": 2,
    "Stars03": 1,
    "TotalGameStarts": 9
  }
}
PREFS
    log="$data/run.txt"
    $run dotnet run -c Release --no-build --project src/Cragrunner.Desktop -- \
        --data-dir "$data" --seed 7 --size "$size" --seconds "$seconds" --screenshot "$out/$name.png" "$@" >"$log" 2>&1
    status=$?
    if grep -q "there is no menu screen" "$log"; then
        rm -f "$out/$name.png"
        echo "screenshots: $name skipped: the game has no such screen yet ($*)"
    elif [ $status -ne 0 ]; then
        echo "screenshots: $name failed (exit $status):" >&2
        tail -n 5 "$log" >&2
    else
        echo "screenshots: $out/$name.png"
    fi
    rm -rf "$data"
}

shoot main-menu 5 --menu MainMenu
shoot level-selection 5 --menu LevelSelection
shoot vehicle-selection 5 --menu VahicleSelection
shoot level 8 --level 0:0
