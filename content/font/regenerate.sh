#!/bin/sh
# Rewrites east-asian.hex with the Chinese, Japanese and Korean characters that the game uses,
# taken from GNU Unifont (see LICENSE-unifont.txt). Run it after changing a translation or one of the game's posts.
#
#   content/font/regenerate.sh [unifont.hex]      (Debian: apt install unifont)
set -eu
unifont=$(realpath "${1:-/usr/share/unifont/unifont.hex}")
cd "$(dirname "$0")/../.."

{
    cat content/tables/translations/*.json content/hub/translations/*.json content/hub/posts/posts/*.json
    find game content -name '*.cs' -not -path '*/obj/*' -exec cat {} +
} | perl -CS -e '
    # No text has the two characters that spell "danger" on the Chinese dynamite crates.
    my %used = map { $_ => 1 } 0x5371, 0x9669;
    while (<STDIN>) { $used{ord $_} = 1 for /[\x{3000}-\x{D7FF}\x{FF00}-\x{FFEF}]/g }
    open my $font, "<", $ARGV[0] or die "$ARGV[0]: $!\n";
    print grep { /^(\w+):/ && $used{hex $1} } <$font>;
' "$unifont" > content/font/east-asian.hex

echo "$(wc -l < content/font/east-asian.hex) characters"
