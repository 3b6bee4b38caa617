#!/usr/bin/env bash
# Builds self-contained single-file releases: no .NET install is needed to start them.
# Usage: release/build.sh [RID ...]   (default: linux-x64 win-x64 osx-arm64); output in release/out/.
# Each release is a folder (the program, assets/ with the font, the font's licence, README.txt) and its archive.
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
rids=("$@")
[ ${#rids[@]} -eq 0 ] && rids=(linux-x64 win-x64 osx-arm64)
out=release/out
mkdir -p "$out"
for rid in "${rids[@]}"; do
  case "$rid" in linux-x64|win-x64|osx-arm64) ;; *) echo "release/build.sh: no release for \"$rid\" (linux-x64, win-x64, osx-arm64)" >&2; exit 2 ;; esac
  dir="$out/quellix-$rid"
  rm -rf "$dir" "$out/quellix-$rid.zip" "$out/quellix-$rid.tar.gz"
  # The runtime and the native window library go inside the one file (unpacked at first start); the font stays beside it.
  dotnet publish src/Quellix/Quellix.csproj -c Release -r "$rid" --self-contained true --nologo -v q \
    -p:PublishSingleFile=true -p:IncludeNativeLibrariesForSelfExtract=true -p:EnableCompressionInSingleFile=true \
    -p:DebugType=none -p:GenerateDocumentationFile=false -o "$dir"
  cp release/README-release.txt "$dir/README.txt"
  cp src/Quellix/assets/fonts/LICENSE-IPAfont.txt "$dir/"
  if [[ "$rid" == win-* ]]; then
    (cd "$out" && python3 -c "import shutil,sys; shutil.make_archive(sys.argv[1], 'zip', '.', sys.argv[1])" "quellix-$rid")
    archive="$out/quellix-$rid.zip"
  else
    tar -C "$out" -czf "$out/quellix-$rid.tar.gz" "quellix-$rid"
    archive="$out/quellix-$rid.tar.gz"
  fi
  echo "$dir: $(du -sh "$dir" | cut -f1) unpacked, $(du -h "$archive" | cut -f1) as $(basename "$archive")"
done
