#!/usr/bin/env bash
# Builds and runs the tools for making the game; ./tool --help lists them. CONFIGURATION=Debug shares the tests' build.
set -eo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/common.sh"

configuration=${CONFIGURATION:-Release}
display=()
need_packages "${base_packages[@]}"
if [[ $1 == bench || $1 == crash-test || $1 == package ]]; then
  need_packages "${window_packages[@]}"
  if [[ $OSTYPE == linux* && -z $DISPLAY$WAYLAND_DISPLAY ]]; then
    need_packages "${virtual_display_packages[@]}"
    display=(xvfb-run --auto-servernum --server-args "-screen 0 1920x1080x24")
  fi
fi
build "$configuration" src/Dunmere.Tools

# The server's bench measures it on PostgreSQL too, in a throwaway server, when it runs: alone, or with all the others.
measures_postgres() {
  local bench named=0
  for bench in "${@:2}"; do
    case $bench in
      server) return 0 ;;
      frame | save | startup | map | session | package) named=1 ;;
    esac
  done
  ((!named))
}
if [[ $1 == bench ]] && measures_postgres "$@"; then
  need_packages "${postgres_packages[@]}"
  trap stop_postgres EXIT
  # A database on a host of its own takes nothing from the server's processor; here it keeps to the callers' ones.
  if [[ $OSTYPE == linux* ]] && others=$(all_but_last_processor); then postgres_confined=(taskset -c "$others"); fi
  start_postgres durable && export DUNMERE_BENCH_POSTGRES=$postgres_admin
fi
"${display[@]}" dotnet "$root/artifacts/bin/Dunmere.Tools/$(tr A-Z a-z <<<"$configuration")/Dunmere.Tools.dll" "$@"
