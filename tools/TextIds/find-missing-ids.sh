#!/bin/sh
# Lists string literals in the game's sources that look like text ids (Word_Word...) but are in
# no language file. Effect, template and sprite names match the same shape, so the known
# prefixes are left out; what remains is worth a look, not necessarily a fault.
# Run from the repository root: sh tools/TextIds/find-missing-ids.sh
set -eu
english=assets/Tables/Language_English.json
known=$(mktemp)
trap 'rm -f "$known"' EXIT
grep -o '"TextID": *"[^"]*"' "$english" | sed 's/.*: *"\(.*\)"/\1/' | sort -u > "$known"
grep -rhoE '"[A-Z][A-Za-z0-9]*(_[A-Za-z0-9]+)+_?"' src --include='*.cs' \
    | tr -d '"' \
    | grep -vE '^(FX|Fx|Language|Projectile|Product_Special|Manager_Icon|Vehicle_Prefab|Icon|UI|BG)_' \
    | grep -vE '_$' \
    | sort -u \
    | comm -23 - "$known"
