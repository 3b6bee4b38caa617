#!/usr/bin/env bash
# Runs every test. The engine's window tests need a display: without one, Xvfb provides it. The game's
# window tests (PlayerPath*) start an Xvfb of their own each, so that none shares a pointer.
set -euo pipefail
cd "$(dirname "$0")"
export GLIBC_TUNABLES=glibc.malloc.trim_threshold=268435456
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
# Test assemblies one after another: the engine's window tests share one display.
run=(dotnet test Quellix.slnx -c Release --nologo -m:1 "$@")
if [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null 2>&1; then
  exec xvfb-run -a -s "-screen 0 1280x720x24" "${run[@]}"
fi
exec "${run[@]}"
