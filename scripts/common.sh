# Shared by ./run, ./test and ./bench; to be sourced with $root set to the repository.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

say() { echo "pexmoor: $*" >&2; }

has_program() {
    local name
    for name; do command -v "$name" >/dev/null && return; done
    return 1
}

has_library() {
    : "${libraries:=$(PATH=$PATH:/sbin:/usr/sbin ldconfig -p 2>/dev/null)}"
    # Where the loader cannot be asked, hope for the best.
    [[ -z $libraries || $libraries == *"$1"* ]]
}

# has_font PATTERN...: fontconfig knows a font for each pattern.
has_font() {
    local pattern
    for pattern; do [[ -n $(fc-list "$pattern" 2>/dev/null) ]] || return 1; done
}

# want PACKAGE CHECK...: notes the Debian package as missing unless the check passes.
missing=()
want() {
    local package=$1
    shift
    "$@" || missing+=("$package")
}

# What the window cannot open without.
want_basics() {
    [[ $OSTYPE == linux* ]] || return 0
    want libicu-dev has_library libicuuc.so
    want fontconfig has_program fc-list
    want fonts-roboto-unhinted has_font "${1:-:lang=en}"
    [[ -z ${WAYLAND_DISPLAY:-} ]] || return 0
    want libx11-6 has_library libX11.so.6
    want libxext6 has_library libXext.so.6
}

# A display of our own, with OpenGL.
want_virtual_display() {
    want xvfb has_program Xvfb
    want xauth has_program xauth
    want libgl1 has_library libGL.so.1
    want libgl1-mesa-dri has_library libGLX_mesa.so
}

# Installs the missing packages where that needs no password; otherwise names them and fails.
install_missing() {
    ((${#missing[@]})) || return 0
    local apt=(env DEBIAN_FRONTEND=noninteractive apt-get -qq)
    ((EUID == 0)) || apt=(sudo -n "${apt[@]}")
    if has_program apt-get && "${apt[@]}" --version &>/dev/null; then
        say "installing ${missing[*]}"
        "${apt[@]}" update >/dev/null
        "${apt[@]}" install -y --no-install-recommends "${missing[@]}" >/dev/null && missing=() && return
    fi
    say "please install these system packages (Debian's names): ${missing[*]}"
    return 1
}

need_dotnet() {
    has_program dotnet && return
    say "the .NET 10 SDK is needed, and dotnet is not on PATH"
    exit 1
}

# build_release PROJECT_FOLDER: builds it unless nothing has changed since its last build, and sets $program.
# It is published, which compiles the code ahead to machine code: the program opens without compiling its start.
build_release() {
    local name=${1##*/} output
    local stamp=$root/artifacts/obj/$name/release.stamp
    local sources=("$root/src" "$root/$1" "$root"/Directory.*.props)
    program=$root/artifacts/publish/$name/release/$name.dll
    # Folders count too: removing a file touches its folder.
    [[ -f $program && -f $stamp && -z $(find "${sources[@]}" -newer "$stamp" -print -quit) ]] && return

    say "building..."
    mkdir -p "${stamp%/*}"
    touch "$stamp.next"
    if ! output=$(dotnet publish "$root/$1" --configuration Release --verbosity quiet 2>&1); then
        echo "$output" >&2
        exit 1
    fi
    mv "$stamp.next" "$stamp" 2>/dev/null || true
}
