#!/usr/bin/env bash
# Makes the self-contained packages of the game into artifacts/: one per runtime named on the command line
# (default: every desktop platform we ship). Needs only the .NET SDK; the player's machine needs nothing.
#   tools/package.sh                      all of linux-x64 linux-arm64 win-x64 osx-x64 osx-arm64
#   tools/package.sh linux-x64 win-x64    just those
# raylib's NuGet package carries no linux-arm64 library; give one with VANTREL_RAYLIB_LINUX_ARM64=/path/libraylib.so
# (raylib 5.5 built for aarch64), or that package is refused with the reason.
set -euo pipefail
cd "$(dirname "$0")/.."
root=$PWD

rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 linux-arm64 win-x64 osx-x64 osx-arm64)
for rid in "${rids[@]}"; do
    case "$rid" in
        linux-x64 | linux-arm64 | win-x64 | osx-x64 | osx-arm64) ;;
        *) echo "package.sh: unknown runtime '$rid' (known: linux-x64 linux-arm64 win-x64 osx-x64 osx-arm64)" >&2; exit 2 ;;
    esac
done

# The version lives in Directory.Build.props only; --version, the menu's version line and these names read it.
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props | head -1)
[ -n "$version" ] || { echo "package.sh: no <Version> in Directory.Build.props" >&2; exit 1; }

out="$root/artifacts"
work="$out/work"
rm -rf "$work"
mkdir -p "$work"

echo "== icons"
dotnet run --project tools/Vantrel.IconTool -c Release -- src/Vantrel.Content/content/art/icon/vantrel.svg "$work/icons" >/dev/null

publish() { # rid folder [extra msbuild properties...]
    local rid=$1 dest=$2
    shift 2
    dotnet publish src/Vantrel/Vantrel.csproj -c Release -r "$rid" --self-contained true \
        -p:PublishReadyToRun=true -p:SatelliteResourceLanguages=en -p:DebugType=none -p:DebugSymbols=false \
        "$@" -o "$dest" -v quiet -nologo >"$work/publish-$rid.log" 2>&1 ||
        { cat "$work/publish-$rid.log" >&2; echo "package.sh: publishing $rid failed" >&2; return 1; }
    cp -r licenses "$dest/licenses"
}

failed=()
for rid in "${rids[@]}"; do
    name="Vantrel-$version-$rid"
    stage="$work/$rid"
    echo "== $name"
    rm -rf "$stage" "$out/$name".*
    mkdir -p "$stage"
    case "$rid" in
    linux-*)
        extra=""
        if [ "$rid" = linux-arm64 ]; then
            extra=${VANTREL_RAYLIB_LINUX_ARM64:-}
            if [ -z "$extra" ] || [ ! -f "$extra" ]; then
                echo "package.sh: $name needs raylib built for aarch64 (the raylib package has none); set VANTREL_RAYLIB_LINUX_ARM64" >&2
                failed+=("$rid")
                continue
            fi
        fi
        app="$stage/$name"
        publish "$rid" "$app"
        [ -z "$extra" ] || cp "$extra" "$app/libraylib.so"
        mkdir -p "$app/share/applications" "$app/share/metainfo" "$app/share/icons/hicolor/scalable/apps"
        cp packaging/vantrel.desktop "$app/share/applications/vantrel.desktop"
        sed -e "s/@VERSION@/$version/" -e "s/@DATE@/$(date -u +%F)/" packaging/io.vantrel.Vantrel.metainfo.xml \
            >"$app/share/metainfo/io.vantrel.Vantrel.metainfo.xml"
        cp src/Vantrel.Content/content/art/icon/vantrel.svg "$app/share/icons/hicolor/scalable/apps/vantrel.svg"
        for png in "$work"/icons/vantrel_*.png; do
            size=${png##*_}
            size=${size%.png}
            mkdir -p "$app/share/icons/hicolor/${size}x${size}/apps"
            cp "$png" "$app/share/icons/hicolor/${size}x${size}/apps/vantrel.png"
        done
        cp "$work/icons/vantrel_256.png" "$app/vantrel.png"
        tar -C "$stage" -czf "$out/$name.tar.gz" "$name"
        ;;
    win-*)
        app="$stage/$name"
        publish "$rid" "$app" "-p:ApplicationIcon=$work/icons/vantrel.ico"
        (cd "$stage" && zip -qr "$out/$name.zip" "$name")
        ;;
    osx-*)
        bundle="$stage/Vantrel.app/Contents"
        publish "$rid" "$bundle/MacOS"
        mkdir -p "$bundle/Resources"
        cp "$work/icons/vantrel.icns" "$bundle/Resources/vantrel.icns"
        sed "s/@VERSION@/$version/g" packaging/Info.plist >"$bundle/Info.plist"
        chmod +x "$bundle/MacOS/Vantrel"
        (cd "$stage" && zip -qry "$out/$name.zip" Vantrel.app)
        ;;
    esac
    tools/check-package.sh "$rid" "$out/$name".*
done

echo "== packages in artifacts/"
ls -l "$out"/Vantrel-"$version"-* 2>/dev/null | awk '{printf "  %s  %d MB\n", $NF, $5 / 1048576}'
if [ ${#failed[@]} -gt 0 ]; then
    echo "package.sh: not made: ${failed[*]}" >&2
    exit 1
fi
