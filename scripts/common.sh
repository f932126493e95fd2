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

# Debian's PostgreSQL, on which ./test runs the server's tests a second time.
postgres_packages=(postgresql)

# start_postgres [durable]: a throwaway PostgreSQL server in a temporary folder, reached by its socket there and by no
# port, so that it meets no other. Sets $postgres_admin, a connection to it for the tests. PostgreSQL refuses to run as
# root, so as root it runs as Debian's "postgres" user. Tests need no durability from a server that is deleted at the end;
# a bench that measures one does, since a real server waits for the disk at each commit, as the SQLite server does.
# $postgres_confined may hold a command that the server starts under, such as taskset.
start_postgres() {
  local bin durability="-c fsync=off -c synchronous_commit=off"
  [[ ${1:-} != durable ]] || durability="-c fsync=on -c synchronous_commit=on"
  bin=$(ls -d /usr/lib/postgresql/*/bin 2>/dev/null | sort -V | tail -1)
  [[ -x $bin/pg_ctl ]] || return 1
  postgres_dir=$(mktemp -d "${TMPDIR:-/tmp}/dunmere-postgres.XXXXXX")
  postgres_as=()
  if ((EUID == 0)); then
    chown postgres: "$postgres_dir"
    postgres_as=(runuser -u postgres --)
  fi
  postgres_ctl="$bin/pg_ctl"
  "${postgres_as[@]}" "$bin/initdb" -D "$postgres_dir/data" -U postgres -A trust -E UTF8 --locale=C.UTF-8 \
    >"$postgres_dir/initdb.log" 2>&1 || return 1
  "${postgres_as[@]}" "${postgres_confined[@]}" "$postgres_ctl" -D "$postgres_dir/data" -l "$postgres_dir/server.log" -w \
    -o "-k $postgres_dir -c listen_addresses= $durability -c max_connections=400" \
    start >/dev/null || return 1
  postgres_admin="Host=$postgres_dir;Username=postgres;Database=postgres"
}

# Every processor of this shell's but the last, which the server's bench keeps for the server alone; fails with one.
all_but_last_processor() {
  local part ids=()
  for part in $(taskset -pc $$ | sed 's/.*: //; s/,/ /g'); do
    if [[ $part == *-* ]]; then mapfile -t -O "${#ids[@]}" ids < <(seq "${part%-*}" "${part#*-}"); else ids+=("$part"); fi
  done
  ((${#ids[@]} > 1)) || return 1
  local IFS=,
  echo "${ids[*]::${#ids[@]}-1}"
}

stop_postgres() {
  [[ -n ${postgres_dir:-} ]] || return 0
  "${postgres_as[@]}" "$postgres_ctl" -D "$postgres_dir/data" -m immediate stop >/dev/null 2>&1 || true
  rm -rf "$postgres_dir"
  postgres_dir=
}
