#!/bin/sh
# Starts the game in a window COUNT times in a row (default 200), each for a few frames in a fresh data folder, on an
# Xvfb of its own that nothing else connects to (so the server resets whenever its last client leaves, as a plain one
# does), and counts how the starts ended: opened (exit 0), crashed (killed by a signal) or anything else, with the
# output of every start that did not open kept for a look. Load the machine meanwhile to look for start-up races.
# Run from the repository's top folder.
set -u
cd "$(dirname "$0")/.." || exit 1
count=${1:-200}
dotnet build -c Release src/Cragrunner.Desktop >/dev/null || { echo "window-starts: the build failed" >&2; exit 1; }
program=$PWD/src/Cragrunner.Desktop/bin/Release/net10.0/Cragrunner.Desktop.dll
kept=$(mktemp -d)
export program count kept
xvfb-run -a -s "-screen 0 1280x720x24" sh -c '
    opened=0 crashed=0 other=0 n=1
    while [ "$n" -le "$count" ]; do
        data=$(mktemp -d)
        dotnet "$program" --data-dir "$data/data" --frames 30 >"$data/output.txt" 2>&1
        code=$?
        if [ "$code" -eq 0 ]; then
            opened=$((opened + 1))
        else
            if [ "$code" -gt 128 ]; then crashed=$((crashed + 1)); else other=$((other + 1)); fi
            echo "start $n: exit $code"
            cp "$data/output.txt" "$kept/start$n.txt"
        fi
        rm -rf "$data"
        n=$((n + 1))
    done
    echo "$count starts: $opened opened, $crashed crashed, $other ended otherwise"
'
rmdir "$kept" 2>/dev/null || echo "output of the starts that did not open: $kept"
