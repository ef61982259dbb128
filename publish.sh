#!/usr/bin/env bash
# Publishes self-contained ReadyToRun builds of the game into artifacts/, one folder for each runtime named.
set -euo pipefail
cd "$(dirname "$0")"

runtimes=("$@")
((${#runtimes[@]})) || runtimes=(linux-x64 win-x64 osx-arm64)

for runtime in "${runtimes[@]}"; do
  folder="artifacts/tandor-$runtime"
  rm -rf "$folder"
  dotnet publish src/Tandor.Desktop -c Release -r "$runtime" --self-contained -o "$folder" --artifacts-path artifacts/build \
    -p:PublishReadyToRun=true -p:UseCurrentRuntimeIdentifier=false -p:DebugType=none -v quiet
  # The native libraries bring symbol files larger than the game.
  find "$folder" -name '*.pdb' -delete
  cp docs/third-party.md "$folder/THIRD-PARTY.md"
  echo "Published $folder"
done
