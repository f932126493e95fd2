# Shared by ./run, ./test and ./tool, which set $root first.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
# The game needs no ICU, and with this neither does the SDK, which otherwise crashes on a machine without it.
export DOTNET_SYSTEM_GLOBALIZATION_INVARIANT=1

# ca-certificates also brings OpenSSL; NuGet needs both.
base_packages=(ca-certificates libfontconfig1 fonts-quicksand fonts-dejavu-core)
window_packages=(libgl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3)
virtual_display_packages=(xvfb xauth)

fail() {
  echo "$*" >&2
  exit 1
}

command -v dotnet >/dev/null || fail "Install the .NET 10 SDK first: https://dotnet.microsoft.com/download"

# Installs those of the named Debian packages that are missing. Other systems bring their own.
need_packages() {
  command -v apt-get >/dev/null || return 0
  local package missing=() as_root=()
  for package in "$@"; do
    # Since Debian 13 some libraries have "t64" after their name.
    [[ $(dpkg-query -W -f '${Status}' "$package" "${package}t64" 2>/dev/null) == *'ok installed'* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  if ((EUID != 0)); then
    if [[ -t 0 ]]; then as_root=(sudo); else as_root=(sudo -n); fi
  fi
  echo "Installing ${missing[*]}" >&2
  "${as_root[@]}" apt-get update -qq >&2 || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2 ||
    fail "Could not install them. As root, run: apt-get update && apt-get install ${missing[*]}"
}

# build CONFIGURATION PROJECT: says nothing unless it fails.
build() {
  local output
  output=$(dotnet build "$root/$2" -c "$1" -v quiet -nodeReuse:false -clp:NoSummary 2>&1) || {
    sort -u <<<"$output" >&2
    return 1
  }
}
