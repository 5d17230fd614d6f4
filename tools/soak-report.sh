#!/usr/bin/env bash
# What an unattended run played and earned, from its data folder, as two Markdown tables:
#   - per day: patients won and lost, money earned (patients, the day's reward, idle money claimed), money spent on
#     upgrades, the balance at the day's end, the upgrade levels then (staff/beds/equipment), and the map visits on
#     which the cheapest upgrade was affordable;
#   - per kind of treatment or round: the levels that had it, won and lost.
# A day runs from its first patient to the next day's first patient, so the map visits after its last patient and its
# reward belong to it.
#   tools/soak-report.sh DATA-DIR
set -euo pipefail
data=${1:?usage: tools/soak-report.sh DATA-DIR}
[ -f "$data/analytics.jsonl" ] && [ -f "$data/game.log" ] || { echo "no analytics.jsonl and game.log in $data" >&2; exit 2; }

# The game starts a player with this much money (PlayerInfo.StartingMoney).
starting_money=650

echo "| Day | Won | Lost | Patients' pay | Day reward | Idle claimed | Spent | Balance | Staff/Beds/Equipment | Visits able to buy |"
echo "|---:|---:|---:|---:|---:|---:|---:|---:|:---:|---:|"
{
  # From the log: the levels won and lost and the map visits, each tagged with its day (that of the last level started).
  awk '
    /INFO  Level started: / { match($0, /on day [0-9]+/); day = substr($0, RSTART + 7, RLENGTH - 7) + 0 }
    /INFO  Level ended: / { if ($0 ~ /, complete\.$/) won[day]++; else lost[day]++; seen[day] = 1 }
    /The bot is on the map on day/ {
      if (!day) next
      visits[day]++; seen[day] = 1
      if (!match($0, /with \$[0-9]+/)) next
      money = substr($0, RSTART + 6, RLENGTH - 6) + 0
      if (match($0, /costs \$[0-9]+/)) { price = substr($0, RSTART + 7, RLENGTH - 7) + 0; if (money >= price) able[day]++ }
    }
    END { for (d in seen) printf "log %d %d %d %d %d\n", d, won[d] + 0, lost[d] + 0, visits[d] + 0, able[d] + 0 }
  ' "$data/game.log"
  cat "$data/analytics.jsonl"
} | awk -v start="$starting_money" '
  function field(name,   pattern, value) {
    pattern = "\"" name "\":\"?[^,\"}]*"
    if (!match($0, pattern)) return ""
    value = substr($0, RSTART + length(name) + 3, RLENGTH - length(name) - 3)
    sub(/^"/, "", value)
    return value
  }
  /^log / { won[$2] = $3; lost[$2] = $4; visits[$2] = $5; able[$2] = $6; if ($2 > last) last = $2; next }
  /"kind":"progression"/ { if (field("status") == "Start") day = field("progression1") + 0; next }
  /"kind":"resource"/ {
    amount = field("amount") + 0
    if (field("flow") == "Source") { balance += amount; earned[day, field("itemType")] += amount }
    else { balance -= amount; spent[day] += amount; bought[field("itemId")]++ }
    end_balance[day] = balance
    levels[day] = bought["Staff"] + 0 "/" bought["Beds"] + 0 "/" bought["Equipment"] + 0
    next
  }
  END {
    balance_now = start
    for (d = 1; d <= last; d++) {
      if (d in end_balance) balance_now = start + end_balance[d]
      if (!(d in levels)) levels[d] = (d > 1 ? levels[d - 1] : "0/0/0")
      printf "| %d | %d | %d | %d | %d | %d | %d | %d | %s | %d of %d |\n", d, won[d], lost[d], earned[d, "TaskReward"], earned[d, "DayCompletionReward"], earned[d, "IdleReward"], spent[d], balance_now, levels[d], able[d], visits[d]
    }
  }
'

echo
echo "| Kind | Levels | Won | Lost |"
echo "|:---|---:|---:|---:|"
awk '
  /INFO  Level started: / {
    line = $0
    sub(/.*Level started: /, "", line)
    sub(/ on day .*/, "", line)
    delete kinds
    if (match(line, /\(.*\)/)) {
      n = split(substr(line, RSTART + 1, RLENGTH - 2), tasks, ", ")
      for (i = 1; i <= n; i++) kinds[tasks[i]] = 1
      sub(/ \(.*/, "", line)
      if (n > 1) kinds[n " tasks on one patient"] = 1
    }
    if (line !~ /^(EmergencyLevel|BurnedLevel|DentistryLevel|PharmacologyLevel|LaboratoryLevel)$/) kinds[line] = 1
    playing = 1
    next
  }
  /INFO  Level ended: / && playing {
    outcome = ($0 ~ /, complete\.$/) ? "won" : "lost"
    for (k in kinds) { levels[k]++; result[k, outcome]++ }
    playing = 0
  }
  END { for (k in levels) printf "| %s | %d | %d | %d |\n", k, levels[k], result[k, "won"], result[k, "lost"] }
' "$data/game.log" | sort
