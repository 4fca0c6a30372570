#!/usr/bin/env bash
# Runs the game: ./run.sh [options]   (./run.sh --help lists them)
set -euo pipefail
cd "$(dirname "$0")"
. desktop/system-packages.sh
brindlewick_install_packages
if ! command -v dotnet >/dev/null 2>&1; then
    echo "The game needs the .NET 10 SDK (dotnet) on PATH." >&2
    exit 1
fi
dotnet build desktop/Brindlewick.csproj -c Release -v quiet -nologo >/dev/null || dotnet build desktop/Brindlewick.csproj -c Release -nologo
exec desktop/bin/Release/net10.0/Brindlewick "$@"
