#!/usr/bin/env bash
# Makes the game's typeface files from Debian's Noto Sans (fonts-noto-core, OFL 1.1): only the letters the game's
# languages and signs need, without hinting (raylib does not use it), so the program carries about a sixth of the
# full files. Run it again to change the letter ranges; needs fonts-noto-core and python3-fonttools.
set -euo pipefail
here=$(cd "$(dirname "$0")/.." && pwd)
out="$here/src/Vinto/Assets/Fonts"
source_dir=/usr/share/fonts/truetype/noto
ranges="U+0020-007E,U+00A0-017F,U+0400-045F,U+0490-04FF,U+2013-2014,U+2018-201E,U+2022,U+2026,U+20AC,U+20BA,U+20BD,U+2190-2193,U+2212"
for weight in Regular Bold; do
  /usr/bin/python3 -m fontTools.subset "$source_dir/NotoSans-$weight.ttf" --unicodes="$ranges" \
    --no-hinting --layout-features='' --name-IDs='*' --name-languages='*' --drop-tables+=DSIG \
    --output-file="$out/NotoSans-$weight.ttf"
done
echo "wrote $(ls "$out"/*.ttf | tr '\n' ' ')"
