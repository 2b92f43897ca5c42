#!/usr/bin/env bash
# Checks that a package holds what its platform needs to start on a machine without .NET: the executable,
# the runtime, every native library, the content folder, the licences and the icon in the platform's form.
#   tools/check-package.sh RID PACKAGE-FILE
set -euo pipefail
rid=$1
package=$2
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
case "$package" in
    *.tar.gz) tar -C "$tmp" -xzf "$package" ;;
    *.zip) (cd "$tmp" && unzip -q "$package") ;;
    *) echo "check-package: $package is neither .tar.gz nor .zip" >&2; exit 2 ;;
esac

problems=()
need() { [ -e "$1" ] || problems+=("missing ${1#"$tmp"/}"); }

case "$rid" in
linux-*)
    app=$(find "$tmp" -mindepth 1 -maxdepth 1 -type d | head -1)
    bin="$app"
    natives=(libraylib.so libSkiaSharp.so libHarfBuzzSharp.so libcoreclr.so)
    need "$app/Vantrel"
    need "$app/share/applications/vantrel.desktop"
    need "$app/share/metainfo/io.vantrel.Vantrel.metainfo.xml"
    need "$app/share/icons/hicolor/scalable/apps/vantrel.svg"
    need "$app/share/icons/hicolor/256x256/apps/vantrel.png"
    [ -x "$app/Vantrel" ] || problems+=("Vantrel is not executable")
    ;;
win-*)
    app=$(find "$tmp" -mindepth 1 -maxdepth 1 -type d | head -1)
    bin="$app"
    natives=(raylib.dll libSkiaSharp.dll libHarfBuzzSharp.dll coreclr.dll)
    need "$app/Vantrel.exe"
    # The icon is a resource inside the .exe: its PNG entries show as PNG signatures in the file.
    if [ -f "$app/Vantrel.exe" ] && [ "$(grep -c $'\x89PNG' "$app/Vantrel.exe" || true)" -lt 1 ]; then
        problems+=("Vantrel.exe carries no icon")
    fi
    ;;
osx-*)
    app="$tmp/Vantrel.app"
    bin="$app/Contents/MacOS"
    natives=(libraylib.dylib libSkiaSharp.dylib libHarfBuzzSharp.dylib libcoreclr.dylib)
    need "$bin/Vantrel"
    need "$app/Contents/Info.plist"
    need "$app/Contents/Resources/vantrel.icns"
    if [ -f "$app/Contents/Resources/vantrel.icns" ] && [ "$(head -c 4 "$app/Contents/Resources/vantrel.icns")" != icns ]; then
        problems+=("vantrel.icns is not an icon file")
    fi
    ;;
*) echo "check-package: unknown runtime $rid" >&2; exit 2 ;;
esac

for lib in "${natives[@]}"; do need "$bin/$lib"; done
need "$bin/content/tables/D1.tsv"
need "$bin/content/fonts/OFL.txt"
need "$bin/content/art/icon/vantrel.svg"
need "$bin/licenses/parts.tsv"
if [ -f "$bin/licenses/parts.tsv" ]; then
    while IFS=$'\t' read -r name _ _ file _; do
        case "$name" in '#'* | '') continue ;; esac
        need "$bin/licenses/$file"
    done <"$bin/licenses/parts.tsv"
fi
# ReadyToRun code makes the start quick; a plain IL build of the game's own assembly would still run, slowly.
if command -v python3 >/dev/null && [ -f "$bin/Vantrel.Game.dll" ]; then
    python3 - "$bin/Vantrel.Game.dll" <<'PY' || problems+=("Vantrel.Game.dll is not ReadyToRun")
import sys
data = open(sys.argv[1], "rb").read()
sys.exit(0 if b"RTR" in data else 1)
PY
fi

if [ ${#problems[@]} -gt 0 ]; then
    printf 'check-package: %s: %s\n' "$(basename "$package")" "${problems[@]}" >&2
    exit 1
fi
echo "check-package: $(basename "$package") holds what $rid needs"
