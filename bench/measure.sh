#!/usr/bin/env bash
# Start-up time, peak memory and screenshots of a built checkout, run in the real window under Xvfb.
#
#   bench/measure.sh [--tree DIR] [--runs N] [--shots DIR] [startup|rss|shots|frames|all]...
#
# startup  time from launch until the start screen's Play button works, cold (empty raster cache) and warm
# rss      peak RSS (VmHWM) on the map and during a 9 x 9 level, cold and warm, each with its split into
#          anonymous, file-backed and shared memory at the end of the run (227=98a+113f+13s, in MB)
# shots    screenshots of a level, the map and the home into --shots DIR
# frames   the drawn cascade and busy-scene benchmarks (BenchmarkDotNet)
# The tree defaults to the checkout this script lives in; it is built in Release first.
# Needs Xvfb and xdotool. Every run gets its own temporary data folder.
set -euo pipefail

tree="$(cd "$(dirname "$0")/.." && pwd)"
runs=3
shots=""
tasks=()
while [[ $# -gt 0 ]]; do
    case "$1" in
        --tree) tree="$(cd "$2" && pwd)"; shift 2 ;;
        --runs) runs="$2"; shift 2 ;;
        --shots) shots="$2"; shift 2 ;;
        startup|rss|shots|frames|all) tasks+=("$1"); shift ;;
        *) echo "unknown argument: $1" >&2; exit 2 ;;
    esac
done
[[ ${#tasks[@]} -gt 0 ]] || tasks=(all)

work="$(mktemp -d /tmp/meadow-measure.XXXXXX)"
display=""
xvfb_pid=""
game_pid=""

cleanup() {
    [[ -n "$game_pid" ]] && kill "$game_pid" 2>/dev/null || true
    [[ -n "$xvfb_pid" ]] && kill "$xvfb_pid" 2>/dev/null || true
    rm -rf "$work"
}
trap cleanup EXIT

start_display() {
    for n in $(seq 90 140); do
        [[ -e /tmp/.X11-unix/X$n || -e /tmp/.X$n-lock ]] && continue
        Xvfb ":$n" -screen 0 540x960x24 -nolisten tcp >/dev/null 2>&1 &
        xvfb_pid=$!
        sleep 0.5
        if kill -0 "$xvfb_pid" 2>/dev/null; then display=":$n"; return; fi
    done
    echo "no free display for Xvfb" >&2
    exit 1
}

build() {
    dotnet build -c Release "$tree/src/App" -v q -nologo >/dev/null
    app="$(ls "$tree"/src/App/bin/Release/net*/MeadowMatch.dll | head -1)"
}

# A data folder whose player has chosen a character and will open $1 on Play; $2 = a raster cache to copy in.
data_folder() {
    local folder="$work/data.$RANDOM$RANDOM"
    mkdir -p "$folder"
    printf '{\n  "IsWoman": 1,\n  "SceneToLoad": "%s"\n}\n' "$1" >"$folder/preferences.json"
    if [[ -n "${2:-}" && -d "$2" ]]; then mkdir -p "$folder/cache"; cp -r "$2" "$folder/cache/art"; fi
    echo "$folder"
}

launch() { # data folder, arguments...
    local folder="$1"; shift
    MEADOW_DATA_DIR="$folder" DISPLAY="$display" dotnet "$app" "$@" >"$folder/out.txt" 2>&1 &
    game_pid=$!
}

stop_game() {
    kill "$game_pid" 2>/dev/null || true
    wait "$game_pid" 2>/dev/null || true
    game_pid=""
}

# VmHWM in MB, with the resident split at the end of the run: "227=98a+113f+13s" (anonymous, file-backed, shared).
peak_rss_mb() {
    awk '/VmHWM/ { h = $2 } /RssAnon/ { a = $2 } /RssFile/ { f = $2 } /RssShmem/ { s = $2 }
         END { printf "%.0f=%.0fa+%.0ff+%.0fs", h / 1024, a / 1024, f / 1024, s / 1024 }' "/proc/$game_pid/status"
}

now() { date +%s.%N; }

# Seconds a click is held: longer than a frame at 30 frames per second, so its press and release come in different frames.
click_hold=0.05

# Presses Play until the game takes it (Play stores the opened scene as "ActiveLevel"); prints seconds since launch
# of the press of the first click that worked. Each click is held for longer than a frame (a press and release
# that fall between two frames are never seen), and the figure is that click's press, not when the game has
# answered it: it is late by at most one click (about 0.06 s), never early.
time_to_play() {
    local folder="$1" started="$2"
    local deadline=$(( $(date +%s) + 30 )) presses=()
    while ! grep -q '"ActiveLevel"' "$folder/preferences.json" 2>/dev/null; do
        presses+=("$(now)")
        DISPLAY="$display" xdotool mousemove 270 690 mousedown 1 sleep "$click_hold" mouseup 1
        [[ $(date +%s) -lt $deadline ]] || { echo "timeout"; return; }
    done
    local played press worked=""
    played="$(stat -c %.9Y "$folder/preferences.json")"
    # The click that worked is the last one released before the game stored the scene.
    for press in "${presses[@]}"; do
        (( $(echo "$press + $click_hold <= $played" | bc -l) )) && worked="$press"
    done
    echo "${worked:-$played} - $started" | bc -l | xargs printf "%.2f"
}

# One whole-game run: start-up time, then the peak RSS after a few seconds on the scene Play opens.
play_run() { # scene, cache to copy (or ""), variable to keep the cache in
    local folder started seconds
    folder="$(data_folder "$1" "$2")"
    started="$(now)"
    launch "$folder"
    seconds="$(time_to_play "$folder" "$started")"
    sleep 4
    echo "$seconds $(peak_rss_mb)"
    stop_game
    [[ -n "$3" && ! -d "$work/$3" ]] && cp -r "$folder/cache/art" "$work/$3" || true
}

level_run() { # cache to copy (or ""), folder to keep the cache in (or "")
    local folder
    folder="$(data_folder tutorial "$1")"
    launch "$folder" --level "level 05"
    sleep 8
    peak_rss_mb
    stop_game
    [[ -z "${2:-}" ]] || { rm -rf "$2"; cp -r "$folder/cache/art" "$2"; }
}

median() { tr ' ' '\n' | sort -n | awk '{ a[NR] = $1 } END { print a[int((NR + 1) / 2)] }'; }

startup_and_rss() {
    local cold_t="" warm_t="" cold_m="" warm_m="" cold_l="" warm_l="" r
    # Art is rasterised when a screen first shows it: the warm cache holds the map's and a level's.
    play_run tutorial "" warm-cache >/dev/null
    level_run "$work/warm-cache" "$work/warm-cache" >/dev/null
    for _ in $(seq "$runs"); do
        r=($(play_run tutorial "" "")); cold_t+="${r[0]} "; cold_m+="${r[1]} "
        r=($(play_run tutorial "$work/warm-cache" "")); warm_t+="${r[0]} "; warm_m+="${r[1]} "
        want rss || continue
        cold_l+="$(level_run "") "
        warm_l+="$(level_run "$work/warm-cache") "
    done
    if want startup; then
        echo "start-up to a working Play, cold: $cold_t s (median $(echo $cold_t | median))"
        echo "start-up to a working Play, warm: $warm_t s (median $(echo $warm_t | median))"
    fi
    if want rss; then
        echo "peak RSS on the map, cold: $cold_m MB (median $(echo $cold_m | median))"
        echo "peak RSS on the map, warm: $warm_m MB (median $(echo $warm_m | median))"
        echo "peak RSS in a 9 x 9 level, cold: $cold_l MB (median $(echo $cold_l | median))"
        echo "peak RSS in a 9 x 9 level, warm: $warm_l MB (median $(echo $warm_l | median))"
    fi
}

# Screenshots: the level through the game's own --screenshot, the map and the home from the window after Play.
take_shots() {
    [[ -n "$shots" ]] || { echo "shots need --shots DIR" >&2; exit 2; }
    mkdir -p "$shots"
    local folder
    folder="$(data_folder tutorial "")"
    MEADOW_DATA_DIR="$folder" DISPLAY="$display" dotnet "$app" --level "level 05" --seed 5 --screenshot "$shots/level.png" --after 3 >"$folder/out.txt" 2>&1
    for scene in tutorial home; do
        folder="$(data_folder "$scene" "")"
        launch "$folder"
        time_to_play "$folder" "$(now)" >/dev/null
        sleep 5
        DISPLAY="$display" import -window root "$shots/$scene.png"
        stop_game
    done
    mv "$shots/tutorial.png" "$shots/map.png"
    echo "screenshots in $shots: level.png map.png home.png"
}

frames() {
    (cd "$tree" && DISPLAY="$display" dotnet run -c Release --project bench -- --filter '*DrawnFrame*') |
        grep -E '^\| *(Method|DrawnFrame)|^// .*frame times|^// Benchmark: ' || true
}

want() { for t in "${tasks[@]}"; do [[ "$t" == "$1" || "$t" == all ]] && return 0; done; return 1; }

build
start_display
echo "tree: $tree ($(git -C "$tree" rev-parse --short HEAD)), $runs runs each"
if want startup || want rss; then startup_and_rss; fi
if want shots; then take_shots; fi
if want frames; then frames; fi
