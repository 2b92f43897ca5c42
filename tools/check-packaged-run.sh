#!/usr/bin/env bash
# Runs the linux package as a player would: unpacked into an empty folder, with no .NET anywhere on PATH.
# It must say its version, and a first start must reach the first-start screen and write its save.
#   tools/check-packaged-run.sh artifacts/Vantrel-<version>-linux-x64.tar.gz
set -euo pipefail
package=$(realpath "$1")
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' "$(dirname "$0")/../Directory.Build.props" | head -1)
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
tar -C "$tmp" -xzf "$package"
game=$(find "$tmp" -mindepth 2 -maxdepth 2 -name Vantrel -type f | head -1)
[ -n "$game" ] || { echo "check-packaged-run: no Vantrel executable in $package" >&2; exit 1; }

# A clean environment: a fresh home and a PATH with nothing on it, so no SDK or runtime can help (this
# machine's dotnet sits in /usr/bin, so even the system folders are left out; the game needs no program).
mkdir -p "$tmp/home" "$tmp/bin"
clean=(env -i "HOME=$tmp/home" "PATH=$tmp/bin" "LANG=C.UTF-8" "DOTNET_ROOT=$tmp/no-dotnet")
if "${clean[@]}" /bin/sh -c 'command -v dotnet' >/dev/null; then
    echo "check-packaged-run: dotnet is still on the clean PATH" >&2
    exit 1
fi

said=$("${clean[@]}" "$game" --version)
case "$said" in
    "$version" | "$version+"*) ;;
    *) echo "check-packaged-run: --version said '$said', expected $version" >&2; exit 1 ;;
esac

out=$("${clean[@]}" "$game" --headless --frames 200 --data-dir "$tmp/data" 2>&1)
last=$(printf '%s\n' "$out" | tail -1)
case "$last" in
    *"in scene 72 "*) ;;
    *) printf '%s\n' "$out" >&2; echo "check-packaged-run: a first start did not reach the first-start screen (scene 72)" >&2; exit 1 ;;
esac
[ -s "$tmp/data/data.j3a" ] || { echo "check-packaged-run: no save file written into --data-dir" >&2; exit 1; }
echo "check-packaged-run: $(basename "$package") starts without .NET: version $said, $last, save written"
