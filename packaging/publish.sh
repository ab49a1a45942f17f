#!/usr/bin/env bash
# Builds the downloads: one self-contained file per platform in out/RID (wildway, wildway.exe on Windows).
# Usage: packaging/publish.sh [RID ...]   (default: all four)
set -euo pipefail
cd "$(dirname "$0")/.."
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-x64 osx-arm64)
for rid in "${rids[@]}"; do
  dotnet publish src/Wildway.Desktop -c Release -r "$rid" -o "out/$rid"
done
