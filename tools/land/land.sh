#!/usr/bin/env bash
# Lands a worktree's branch on main: rebases it on main, builds with warnings as errors, checks the layout, runs
# every test and only then fast-forwards main. One landing at a time (a lock beside the repository), so main only
# ever moves to a commit that was built and tested as it stands; no merge commits.
# Usage: tools/land/land.sh [--no-test]   (from the worktree of the branch to land)
set -euo pipefail
branch=$(git symbolic-ref --short HEAD)
[[ "$branch" != main ]] || { echo "land: run it from a branch's worktree, not from main"; exit 2; }
[[ -z "$(git status --porcelain --untracked-files=no)" ]] || { echo "land: commit or stash your changes first"; exit 2; }
common=$(git rev-parse --git-common-dir)
main_tree=$(git worktree list --porcelain | awk '/^worktree /{w=$2} /^branch refs\/heads\/main$/{print w}')
[[ -n "$main_tree" ]] || { echo "land: no worktree has main checked out"; exit 2; }
exec 9>"$common/land.lock"
echo "land: waiting for the landing lock"
flock 9
if ! git rebase main; then
    git rebase --abort
    echo "land: the rebase on main conflicts; rebase by hand (git rebase main), then land again"
    exit 1
fi
log=$(mktemp)
trap 'rm -f "$log"' EXIT
if ! dotnet build Hammerworks.slnx -c Debug -warnaserror -v q -nologo > "$log" 2>&1; then
    grep -E "error" "$log" | sort -u | head -40
    echo "land: the build fails"; exit 1
fi
dotnet format Hammerworks.slnx --verify-no-changes --no-restore -v q || { echo "land: run dotnet format Hammerworks.slnx"; exit 1; }
if [[ "${1:-}" != --no-test ]]; then
    if ! dotnet test Hammerworks.slnx --no-build > "$log" 2>&1; then
        grep -E "\[FAIL\]|Failed!|error" "$log" | head -40
        echo "land: tests fail"; exit 1
    fi
    grep -E "Passed!" "$log"
fi
git -C "$main_tree" merge --ff-only "$branch"
echo "land: main is now $(git rev-parse --short main)"
