#!/usr/bin/env bash
# Builds self-contained single-file releases: no .NET install is needed to start them.
# Usage: release/build.sh [RID ...]   (default: linux-x64 win-x64 osx-arm64); output in release/out/.
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
rids=("$@")
[ ${#rids[@]} -eq 0 ] && rids=(linux-x64 win-x64 osx-arm64)
out=release/out
for rid in "${rids[@]}"; do
  dir="$out/quellix-$rid"
  rm -rf "$dir"
  # Native libraries go inside the one file and are unpacked at first start; the font stays beside it.
  dotnet publish src/Quellix/Quellix.csproj -c Release -r "$rid" --self-contained true --nologo -v q \
    -p:PublishSingleFile=true -p:IncludeNativeLibrariesForSelfExtract=true -p:DebugType=none \
    -p:GenerateDocumentationFile=false -o "$dir"
  cp release/README-release.txt "$dir/README.txt"
  cp src/Quellix/assets/fonts/LICENSE-IPAfont.txt "$dir/"
  if [[ "$rid" == win-* ]]; then
    (cd "$out" && rm -f "quellix-$rid.zip" && python3 -c "import shutil,sys; shutil.make_archive(sys.argv[1], 'zip', '.', sys.argv[1])" "quellix-$rid")
  else
    tar -C "$out" -czf "$out/quellix-$rid.tar.gz" "quellix-$rid"
  fi
  echo "$dir: $(du -sh "$dir" | cut -f1)"
done
