#!/usr/bin/env bash
# Makes the release archives in OUTPUT (artifacts/release unless given), for a download page:
#   picture-puzzle-VERSION-linux-x64.tar.gz   the program folder (run ./picture-puzzle, or ./picture-puzzle install)
#   picture-puzzle-VERSION-win-x64.zip        the program folder (picture-puzzle.exe)
#   picture-puzzle-VERSION-osx-arm64.zip      Picture Puzzle.app
#   SHA256SUMS                                their sums, for `sha256sum -c SHA256SUMS`
# VERSION is what the published program's --version prints: the <Version> of PicturePuzzle/PicturePuzzle.csproj.
# Run it on Linux x64, where the Linux program is compiled to native code.
# Usage: packaging/release.sh [OUTPUT]
set -euo pipefail
repo=$(cd "$(dirname "$0")/.." && pwd)
output=$(mkdir -p "${1:-$repo/artifacts/release}" && cd "${1:-$repo/artifacts/release}" && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

for runtime in linux-x64 win-x64 osx-arm64; do
  echo "publishing $runtime"
  if ! dotnet publish "$repo/PicturePuzzle" -c Release -r "$runtime" -o "$work/$runtime" >"$work/$runtime.log" 2>&1; then
    cat "$work/$runtime.log" >&2
    exit 1
  fi
done

version=$("$work/linux-x64/picture-puzzle" --version)
name=picture-puzzle-$version
archives=("$name-linux-x64.tar.gz" "$name-win-x64.zip" "$name-osx-arm64.zip")
rm -f "${archives[@]/#/$output/}" "$output/SHA256SUMS"
# Each archive opens into one folder (or the app), owned by nobody in particular.
mv "$work/linux-x64" "$work/$name" && tar -C "$work" --sort=name --owner=0 --group=0 --numeric-owner -czf "$output/${archives[0]}" "$name"
rm -rf "${work:?}/$name" && mv "$work/win-x64" "$work/$name" && (cd "$work" && zip -qrX "$output/${archives[1]}" "$name")
(cd "$work/osx-arm64" && zip -qryX "$output/${archives[2]}" "Picture Puzzle.app")
(cd "$output" && sha256sum "${archives[@]}" >SHA256SUMS)
echo "wrote into $output:"
(cd "$output" && ls -l "${archives[@]}" SHA256SUMS | awk '{ print "  " $5 "\t" $NF }')
