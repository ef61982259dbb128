#!/usr/bin/env bash
# Installs what is missing, checks the formatting, builds and runs every test.
set -euo pipefail
cd "$(dirname "$0")"

# The window tests need a virtual screen, software GL and a way to press keys; the failing-disk test makes a file system.
packages=(xvfb xauth libgl1 libgl1-mesa-dri libglx-mesa0 xdotool e2fsprogs)

if command -v dpkg-query >/dev/null; then
  missing=()
  for package in "${packages[@]}"; do
    dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  if ((${#missing[@]})); then
    as_root=()
    ((EUID == 0)) || as_root=(sudo)
    "${as_root[@]}" apt-get update -qq
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}"
  fi
fi

dotnet format whitespace --folder --verify-no-changes --exclude '**/bin' '**/obj' artifacts
dotnet build -c Release
# A test that hangs is named and ended after ten minutes, rather than holding the run.
dotnet test -c Release --no-build --blame-hang-timeout 10m
