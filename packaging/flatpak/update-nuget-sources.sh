#!/usr/bin/env bash
# Writes nuget-sources.json beside this script: every NuGet package that the Linux publish downloads, as
# flatpak-builder sources, so that the manifest's build runs offline. The list is what a real publish into an
# empty package folder fetched, so it is complete by construction; run it again after any package change.
# Usage: update-nuget-sources.sh [OUTPUT.json]
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
repo=$(cd "$here/../.." && pwd)
output=${1:-$here/nuget-sources.json}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# The packages' download address comes from the service index of the source NuGet is set up with.
index=$(dotnet nuget list source --format short | awk '$1 ~ /^E/ { print $2; exit }')
[ -n "$index" ] || { echo "no enabled NuGet source" >&2; exit 1; }
base=$(curl -fsSL "$index" | jq -r '[.resources[] | select(."@type" == "PackageBaseAddress/3.0.0") | ."@id"][0] // empty')
[ -n "$base" ] || { echo "$index names no package download address" >&2; exit 1; }
base=${base%/}/

# A build of its own (artifacts and packages in the scratch folder), so that the work tree stays as it was.
if ! dotnet publish "$repo/PicturePuzzle" -c Release -r linux-x64 --packages "$work/packages" \
    -p:UseArtifactsOutput=true -p:ArtifactsPath="$work/artifacts" -o "$work/program" >"$work/publish.log" 2>&1; then
  cat "$work/publish.log" >&2
  exit 1
fi

{
  echo "["
  first=1
  for package in "$work"/packages/*/*/*.nupkg; do
    name=$(basename "$package")
    id=$(basename "$(dirname "$(dirname "$package")")")
    version=$(basename "$(dirname "$package")")
    sha512=$(sha512sum "$package" | cut -d' ' -f1)
    [ $first -eq 1 ] || echo ","
    first=0
    printf '  {\n    "type": "file",\n    "url": "%s%s/%s/%s",\n    "sha512": "%s",\n    "dest": "nuget-sources",\n    "dest-filename": "%s"\n  }' \
      "$base" "$id" "$version" "$name" "$sha512" "$name"
  done
  echo
  echo "]"
} >"$output.tmp"
jq -e 'length > 0' "$output.tmp" >/dev/null
mv "$output.tmp" "$output"
echo "wrote $(jq length "$output") packages into $output"
