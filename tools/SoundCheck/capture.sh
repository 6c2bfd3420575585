#!/usr/bin/env bash
# Records an autoplayed game through a PulseAudio null sink: capture.sh SINK DATA_DIR GAME_SECONDS OUT.wav [game options...]
# Needs a PulseAudio server with the sink loaded (see the README's Sound section) and an X display.
set -euo pipefail
sink=$1 data=$2 seconds=$3 out=$4
shift 4
here=$(cd "$(dirname "$0")/../.." && pwd)
parecord -d "$sink.monitor" --rate=44100 --channels=1 --format=s16le --file-format=wav "$out" &
recorder=$!
PULSE_SINK=$sink dotnet run --no-build --project "$here/src/App" -- --autoplay --seed 1 --data-dir "$data" --game-seconds "$seconds" "$@"
kill "$recorder"
wait "$recorder" 2>/dev/null || true
