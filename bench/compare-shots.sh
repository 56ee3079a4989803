#!/usr/bin/env bash
# Compares two folders of screenshots (as bench/measure.sh shots writes them) picture by picture:
# pixels that differ at all, pixels that differ by more than 4 %, and the largest per-channel difference and where.
#
#   bench/compare-shots.sh BEFORE_DIR AFTER_DIR
set -euo pipefail
before="$1"
after="$2"
for shot in level map home; do
    a="$before/$shot.png"
    b="$after/$shot.png"
    [[ -f "$a" && -f "$b" ]] || { echo "$shot: missing"; continue; }
    differing=$(compare -metric AE "$a" "$b" null: 2>&1 || true)
    beyond=$(compare -metric AE -fuzz 4% "$a" "$b" null: 2>&1 || true)
    diff="$(mktemp --suffix=.png)"
    convert "$a" "$b" -compose difference -composite -channel RGB -separate -evaluate-sequence max "$diff"
    largest=$(convert "$diff" -format "%[fx:round(maxima*255)]" info:)
    where=$(identify -define identify:locate=maximum -define identify:limit=1 "$diff" | awk '/Gray:/ { print $NF }')
    rm -f "$diff"
    echo "$shot: $differing pixels differ, $beyond by more than 4 %; largest difference $largest/255 at $where"
done
