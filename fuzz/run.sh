#!/bin/sh
# Fuzzes one reader with AFL++: fuzz/run.sh TARGET [SECONDS]   (TARGET: save, record, cloud, table)
# Needs Debian's afl++ and the SharpFuzz instrumenter (dotnet tool install --global SharpFuzz.CommandLine).
set -eu
target=${1:?usage: fuzz/run.sh save|record|cloud|table [seconds]}
seconds=${2:-600}
here=$(cd "$(dirname "$0")" && pwd)
out=${FUZZ_OUT:-/tmp/vantrel-fuzz}
plain="$here/Vantrel.Fuzz/bin/Release/net10.0"
bin="$out/bin"
PATH="$PATH:$HOME/.dotnet/tools"
dotnet build -c Release "$here/Vantrel.Fuzz" >/dev/null
mkdir -p "$out/seeds" "$out/$target"
# Seeds come from the plain build: instrumented code only runs under the fuzzer.
dotnet "$plain/Vantrel.Fuzz.dll" seed "$out/seeds"
# A copy of the build with the game's assemblies (not the driver) instrumented, so AFL++ sees the branches.
rm -rf "$bin"
cp -r "$plain" "$bin"
sharpfuzz "$bin/Vantrel.Game.dll" >/dev/null
sharpfuzz "$bin/Vantrel.Engine.dll" >/dev/null
# Found cases kept in the repository join the seeds, so every run starts from them.
cp "$here"/corpus/"$target"/* "$out/seeds/$target/" 2>/dev/null || true
AFL_SKIP_BIN_CHECK=1 AFL_NO_UI=1 timeout "$seconds" \
  afl-fuzz -i "$out/seeds/$target" -o "$out/$target" -t 5000 -m none -- dotnet "$bin/Vantrel.Fuzz.dll" "$target" || true
echo "crashes: $(ls "$out/$target"/default/crashes 2>/dev/null | grep -vc README || true)  hangs: $(ls "$out/$target"/default/hangs 2>/dev/null | wc -l)"
