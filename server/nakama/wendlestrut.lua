--[[
The game's server module for Nakama's Lua runtime: the 24 boards, the game's five procedures and the checks on custom
authentication, answering as the game's own embedded server does. Every procedure acts on the caller of the session,
never on a "user_id" the payload names.

The runtime's own JSON functions read `[]` and `{}` alike and write every empty table as `{}`, so the procedures read
and write their JSON with the small codec below, which keeps lists as lists.
]]

local nk = require("nakama")

local WORLDS = { "city", "lava", "halloween", "holiday", "checkpointchallenge", "racetrack" }
local KINDS = { "best", "distance" }
local WEEKLY_RESET = "0 0 * * 1" -- Monday 00:00 UTC

-- Every board keeps a player's best; the race track's best score is a time in hundredths, so lower is better.
for _, world in ipairs(WORLDS) do
  for _, kind in ipairs(KINDS) do
    local sort = (world == "racetrack" and kind == "best") and "asc" or "desc"
    local prefix = "wendlestrut.board." .. world .. "." .. kind
    nk.leaderboard_create(prefix .. ".alltime", false, sort, "best", nil, {})
    nk.leaderboard_create(prefix .. ".weekly", false, sort, "best", WEEKLY_RESET, {})
  end
end

local INVALID_ARGUMENT = 3
local NOT_FOUND = 5
local UNAVAILABLE = 14
local UNAUTHENTICATED = 16

local MAX_TARGETS = 1000 -- ids in one add or delete
local MAX_LISTED = 1000 -- friends in one listing
local PAGE = 100 -- the most the runtime lists at once

local function refuse(message, code)
  error({ message, code or INVALID_ARGUMENT })
end

-- ---- JSON that keeps lists apart from objects ----

local LIST = {} -- metatable of every list the codec reads or is given to write

local function list(items)
  return setmetatable(items or {}, LIST)
end

local function is_list(value)
  return type(value) == "table" and getmetatable(value) == LIST
end

local ESCAPES = { ['"'] = '\\"', ["\\"] = "\\\\", ["\b"] = "\\b", ["\f"] = "\\f", ["\n"] = "\\n", ["\r"] = "\\r", ["\t"] = "\\t" }

local function quote(text)
  return '"' .. string.gsub(text, '[%c"\\]', function(c)
    return ESCAPES[c] or string.format("\\u%04x", string.byte(c))
  end) .. '"'
end

local encode

local function encode_table(value)
  local parts = {}
  if is_list(value) or (next(value) ~= nil and #value > 0) then
    for i = 1, #value do
      parts[i] = encode(value[i])
    end
    return "[" .. table.concat(parts, ",") .. "]"
  end
  local keys = {}
  for key in pairs(value) do
    table.insert(keys, tostring(key))
  end
  table.sort(keys)
  for _, key in ipairs(keys) do
    table.insert(parts, quote(key) .. ":" .. encode(value[key]))
  end
  return "{" .. table.concat(parts, ",") .. "}"
end

encode = function(value)
  local kind = type(value)
  if kind == "string" then
    return quote(value)
  elseif kind == "number" then
    if value ~= value or value == math.huge or value == -math.huge then
      return "null"
    elseif value == math.floor(value) and math.abs(value) < 2 ^ 53 then
      return string.format("%d", value)
    end
    return string.format("%.17g", value)
  elseif kind == "boolean" then
    return tostring(value)
  elseif kind == "table" then
    return encode_table(value)
  end
  return "null"
end

local NOT_JSON = "The payload must be a JSON object."

-- A reader for one JSON text; null members are left out and null items are false, so that no list has holes.
local function decode(text)
  local at = 1
  local value

  local function fail()
    refuse(NOT_JSON)
  end

  local function space()
    at = string.find(text, "[^ \t\r\n]", at) or #text + 1
  end

  local function utf8(code)
    if code < 0x80 then
      return string.char(code)
    elseif code < 0x800 then
      return string.char(0xC0 + math.floor(code / 0x40), 0x80 + code % 0x40)
    elseif code < 0x10000 then
      return string.char(0xE0 + math.floor(code / 0x1000), 0x80 + math.floor(code / 0x40) % 0x40, 0x80 + code % 0x40)
    end
    return string.char(
      0xF0 + math.floor(code / 0x40000),
      0x80 + math.floor(code / 0x1000) % 0x40,
      0x80 + math.floor(code / 0x40) % 0x40,
      0x80 + code % 0x40
    )
  end

  local function hex4()
    local digits = string.match(text, "^%x%x%x%x", at)
    if not digits then
      fail()
    end
    at = at + 4
    return tonumber(digits, 16)
  end

  local function str()
    local parts = {}
    at = at + 1
    while true do
      local plain, stop = string.match(text, '^([^"\\%c]*)()', at)
      table.insert(parts, plain)
      at = stop
      local c = string.sub(text, at, at)
      if c == '"' then
        at = at + 1
        return table.concat(parts)
      elseif c ~= "\\" then
        fail() -- the end of the text, or a control character
      end
      local e = string.sub(text, at + 1, at + 1)
      at = at + 2
      if e == "u" then
        local code = hex4()
        if code >= 0xD800 and code <= 0xDBFF then
          if string.sub(text, at, at + 1) ~= "\\u" then
            fail()
          end
          at = at + 2
          local low = hex4()
          if low < 0xDC00 or low > 0xDFFF then
            fail()
          end
          code = 0x10000 + (code - 0xD800) * 0x400 + (low - 0xDC00)
        elseif code >= 0xDC00 and code <= 0xDFFF then
          fail()
        end
        table.insert(parts, utf8(code))
      else
        local plain_escape = ({ ['"'] = '"', ["\\"] = "\\", ["/"] = "/", b = "\b", f = "\f", n = "\n", r = "\r", t = "\t" })[e]
        if not plain_escape then
          fail()
        end
        table.insert(parts, plain_escape)
      end
    end
  end

  local function members(close, read_one)
    at = at + 1
    space()
    if string.sub(text, at, at) == close then
      at = at + 1
      return
    end
    while true do
      read_one()
      space()
      local c = string.sub(text, at, at)
      at = at + 1
      if c == close then
        return
      elseif c ~= "," then
        fail()
      end
      space()
    end
  end

  value = function()
    space()
    local c = string.sub(text, at, at)
    if c == "{" then
      local object = {}
      members("}", function()
        if string.sub(text, at, at) ~= '"' then
          fail()
        end
        local key = str()
        space()
        if string.sub(text, at, at) ~= ":" then
          fail()
        end
        at = at + 1
        local member = value()
        if member ~= nil then
          object[key] = member
        end
      end)
      return object
    elseif c == "[" then
      local items = list()
      members("]", function()
        local item = value()
        if item == nil then
          item = false
        end
        table.insert(items, item)
      end)
      return items
    elseif c == '"' then
      return str()
    end
    local number = string.match(text, "^-?%d+%.?%d*[eE]?[-+]?%d*", at)
    if number and tonumber(number) then
      at = at + #number
      return tonumber(number)
    end
    if string.sub(text, at, at + 3) == "true" then
      at = at + 4
      return true
    elseif string.sub(text, at, at + 4) == "false" then
      at = at + 5
      return false
    elseif string.sub(text, at, at + 3) == "null" then
      at = at + 4
      return nil
    end
    fail()
  end

  local result = value()
  space()
  if at <= #text then
    fail()
  end
  return result
end

-- ---- The wire's forms ----

local function request_of(payload)
  if payload == nil or payload == "" then
    return {}
  end
  local request = decode(payload)
  if type(request) ~= "table" or is_list(request) then
    refuse(NOT_JSON)
  end
  return request
end

local function caller_of(context)
  if type(context.user_id) ~= "string" or context.user_id == "" then
    refuse("This procedure acts for a player: call it with a session.")
  end
  return context.user_id, context.username
end

local UUID = "^%x%x%x%x%x%x%x%x%-%x%x%x%x%-%x%x%x%x%-%x%x%x%x%-%x%x%x%x%x%x%x%x%x%x%x%x$"
local NIL_UUID = "00000000-0000-0000-0000-000000000000"

local function is_user_id(id)
  return type(id) == "string" and string.find(id, UUID) ~= nil and id ~= NIL_UUID
end

-- Seconds since 1970 as RFC 3339 in UTC, worked out here so that the server's own time zone never enters.
local function rfc3339(seconds)
  seconds = math.floor(tonumber(seconds) or 0)
  local days = math.floor(seconds / 86400)
  local rest = seconds - days * 86400
  local z = days + 719468
  local era = math.floor(z / 146097)
  local doe = z - era * 146097
  local yoe = math.floor((doe - math.floor(doe / 1460) + math.floor(doe / 36524) - math.floor(doe / 146096)) / 365)
  local doy = doe - (365 * yoe + math.floor(yoe / 4) - math.floor(yoe / 100))
  local mp = math.floor((5 * doy + 2) / 153)
  local day = doy - math.floor((153 * mp + 2) / 5) + 1
  local month = mp < 10 and mp + 3 or mp - 9
  local year = yoe + era * 400 + (month <= 2 and 1 or 0)
  return string.format(
    "%04d-%02d-%02dT%02d:%02d:%02dZ",
    year,
    month,
    day,
    math.floor(rest / 3600),
    math.floor(rest / 60) % 60,
    rest % 60
  )
end

-- A user metadata table as it was stored; a games list read back empty is still a list.
local function metadata_text(metadata)
  metadata = type(metadata) == "table" and metadata or {}
  if type(metadata.games) == "table" and next(metadata.games) == nil then
    metadata.games = list()
  end
  return encode(metadata)
end

local function user_json(user)
  return {
    id = user.user_id,
    username = user.username or "",
    display_name = user.display_name or "",
    avatar_url = user.avatar_url or "",
    lang_tag = user.lang_tag or "",
    location = user.location or "",
    timezone = user.timezone or "",
    metadata = metadata_text(user.metadata),
    facebook_id = user.facebook_id or "",
    google_id = user.google_id or "",
    gamecenter_id = user.gamecenter_id or "",
    steam_id = user.steam_id or "",
    online = user.online or false,
    edge_count = user.edge_count or 0,
    create_time = rfc3339(user.create_time),
    update_time = rfc3339(user.update_time),
    facebook_instant_game_id = user.facebook_instant_game_id or "",
    apple_id = user.apple_id or "",
  }
end

-- ---- Friends ----

-- Every edge of the user, of one state or all, read a page at a time as the runtime allows.
local function edges_of(user_id, state, most)
  local edges = {}
  local cursor = ""
  repeat
    local page, next_cursor = nk.friends_list(user_id, PAGE, state, cursor)
    for _, edge in ipairs(page) do
      if #edges < most then
        table.insert(edges, edge)
      end
    end
    cursor = next_cursor
  until cursor == nil or cursor == "" or #edges >= most
  return edges
end

-- The named users that exist, after the checks the embedded server makes; the caller is never among them.
local function targets_of(caller, ids, self_refused)
  if not is_list(ids) then
    refuse('"ids" must be a list.')
  end
  if #ids == 0 then
    refuse("Specify at least one ID or username.")
  end
  if #ids > MAX_TARGETS then
    refuse("Too many friends at once.")
  end
  local wanted, seen = {}, {}
  for _, id in ipairs(ids) do
    if not is_user_id(id) then
      refuse("Invalid user ID '" .. (type(id) == "string" and id or "") .. "'.")
    end
    id = string.lower(id)
    if id == caller then
      refuse(self_refused)
    end
    if not seen[id] then
      seen[id] = true
      table.insert(wanted, id)
    end
  end
  local found = {}
  for _, user in ipairs(nk.users_get_id(wanted)) do
    table.insert(found, user.user_id)
  end
  if #found == 0 then
    refuse("No valid ID or username was provided.")
  end
  return found
end

-- Whom the user has an edge with, in any state.
local function related_to(user_id)
  local related = {}
  for _, edge in ipairs(edges_of(user_id, nil, math.huge)) do
    related[edge.user.user_id] = true
  end
  return related
end

-- The other player learns whom they lost, so their game can drop them from its list. Only someone who had an edge
-- with the caller hears of it, so that nobody can fill a stranger's notifications.
local function tell_deleted(caller, caller_name, ids, related)
  for _, id in ipairs(ids) do
    if related[id] then
      local content = { message = "Friend deleted", user_id = caller, user_name = caller_name }
      nk.notification_send(id, "Friend deleted", content, 1, caller, true)
    end
  end
end

local function add_friends(context, payload)
  local caller, name = caller_of(context)
  nk.friends_add(caller, name, targets_of(caller, request_of(payload).ids, "Cannot add self as friend."), nil)
  return "{}"
end

local function delete_friends(context, payload)
  local caller, name = caller_of(context)
  local ids = targets_of(caller, request_of(payload).ids, "Cannot delete self.")
  local related = related_to(caller)
  nk.friends_delete(caller, name, ids, nil)
  tell_deleted(caller, name, ids, related)
  return "{}"
end

local function list_friends(context, payload)
  local caller = caller_of(context)
  local state = request_of(payload).state
  if state ~= nil and (type(state) ~= "number" or state ~= math.floor(state) or state < 0 or state > 3) then
    refuse("Invalid state - state must be between 0 and 3.")
  end
  local friends = list()
  for _, edge in ipairs(edges_of(caller, state, MAX_LISTED)) do
    table.insert(friends, {
      user = user_json(edge.user),
      state = edge.state,
      update_time = rfc3339(edge.update_time),
      korvane_plus = true,
    })
  end
  return encode({ friends = friends })
end

-- ---- Metadata and the user-id query ----

-- Keeps the games played with their whole seconds on the caller's account. Written by statement, since the runtime's
-- account update would store an empty list as an object.
local function set_metadata(context, payload)
  local caller = caller_of(context)
  local games = request_of(payload).games
  if not is_list(games) then
    refuse('"games" must be a list.')
  end
  local kept = list()
  for _, game in ipairs(games) do
    if type(game) ~= "table" or is_list(game) then
      refuse('Every game needs a "game_name".')
    end
    local name = game.game_name
    if type(name) ~= "string" or name == "" or #name > 128 then
      refuse('Every game needs a "game_name".')
    end
    local seconds = type(game.time_played) == "number" and game.time_played or 0
    if seconds < 0 or seconds ~= seconds or seconds == math.huge then
      refuse('"time_played" must be a number of seconds, not negative.')
    end
    table.insert(kept, { game_name = name, time_played = math.floor(math.min(seconds, 2147483647)) })
  end
  nk.sql_exec(
    "UPDATE users SET metadata = $1::jsonb, update_time = now() WHERE id = $2::uuid",
    { encode({ games = kept }), caller }
  )
  return "{}"
end

local function query_user_id(context, payload)
  caller_of(context)
  local custom_id = request_of(payload).custom_id
  if type(custom_id) ~= "string" or custom_id == "" then
    refuse('"custom_id" is required.')
  end
  local rows = nk.sql_query("SELECT id FROM users WHERE custom_id = $1", { custom_id })
  if #rows == 0 then
    refuse("User not found.", NOT_FOUND)
  end
  return encode({ nakama_id = rows[1].id })
end

-- ---- Custom authentication ----

local DEVICES = "wendlestrut_devices" -- system-owned: a hash of each anonymous id's device secret

local function url_component(text)
  return (string.gsub(text, "[^%w%-%._~]", function(c)
    return string.format("%%%02X", string.byte(c))
  end))
end

-- A signed-in player's custom id is their accounts uid: the accounts service must vouch for the ID token they send
-- and name that very uid. The same lookup answers from the hosted service and from the game's own server.
local function check_signed_in(env, custom_id, token)
  if type(token) ~= "string" or token == "" then
    refuse("A signed-in player's authentication needs its ID token.", UNAUTHENTICATED)
  end
  local base, key = env.accounts_url, env.accounts_api_key
  if type(base) ~= "string" or base == "" or type(key) ~= "string" or key == "" then
    nk.logger_error("accounts_url and accounts_api_key must be set in the runtime's env to check sign-ins.")
    refuse("Sign-ins cannot be checked now.", UNAVAILABLE)
  end
  local url = string.gsub(base, "/+$", "") .. "/v1/accounts:lookup?key=" .. url_component(key)
  local ok, status, _, body = pcall(
    nk.http_request,
    url,
    "POST",
    { ["Content-Type"] = "application/json" },
    encode({ idToken = token }),
    5000
  )
  if not ok then
    nk.logger_warn("The accounts service could not be reached: " .. tostring(status))
    refuse("Sign-ins cannot be checked now.", UNAVAILABLE)
  end
  if status == 400 then
    refuse("The ID token was refused.", UNAUTHENTICATED)
  elseif status ~= 200 then
    nk.logger_warn("The accounts service answered " .. tostring(status) .. " to a lookup.")
    refuse("Sign-ins cannot be checked now.", UNAVAILABLE)
  end
  local read, answer = pcall(decode, body)
  local user = read and type(answer) == "table" and is_list(answer.users) and answer.users[1]
  if type(user) ~= "table" or user.localId ~= custom_id or user.disabled == true then
    refuse("The ID token is not this account's.", UNAUTHENTICATED)
  end
end

-- An anonymous custom id is the game's name and a vendor id, which others can learn: its account belongs to the
-- device that made it, proved by the secret that device keeps. The first authentication binds it.
local function check_device(custom_id, secret)
  -- Accounts uids are letters and digits only, so no signed-in player's account can be claimed as anonymous.
  if not string.find(custom_id, "-", 1, true) then
    refuse("This is not an anonymous id.", UNAUTHENTICATED)
  end
  if type(secret) ~= "string" or secret == "" then
    refuse("An anonymous authentication needs its device secret.", UNAUTHENTICATED)
  end
  local key = nk.sha256_hash(custom_id)
  local digest = nk.sha256_hash("wendlestrut-device\n" .. custom_id .. "\n" .. secret)
  local function bound()
    local objects = nk.storage_read({ { collection = DEVICES, key = key } })
    return objects[1] and objects[1].value.digest
  end
  local held = bound()
  if held == nil then
    -- "*" writes only where nothing is bound yet; when two first authentications race, the other one's bind stands.
    local written = pcall(nk.storage_write, {
      {
        collection = DEVICES,
        key = key,
        value = { digest = digest },
        version = "*",
        permission_read = 0,
        permission_write = 0,
      },
    })
    held = written and digest or bound()
  end
  if held ~= digest then
    refuse("This device's secret does not match the account's.", UNAUTHENTICATED)
  end
end

local function before_authenticate_custom(context, request)
  local account = type(request) == "table" and request.account
  if type(account) ~= "table" or type(account.id) ~= "string" or account.id == "" then
    return request -- the server itself refuses an authentication without an id
  end
  local vars = type(account.vars) == "table" and account.vars or {}
  local token, secret = vars.firebase_token, vars.device_secret
  -- Whatever the vars hold is signed into the session token in the clear: neither secret may ride along.
  vars.firebase_token = nil
  vars.device_secret = nil
  if vars.anonymous == "1" then
    check_device(account.id, secret)
  else
    check_signed_in(context.env or {}, account.id, token)
  end
  return request
end

-- Linking a custom id would attach another player's uid to the caller's account without any of the checks above.
local function before_link_custom()
  refuse("Custom ids are given only by authentication.", 7)
end

-- Deleting friends through the client's own call tells the other players too. Only before the delete can the module
-- still see who they were to the caller, so it tells them here, for a request the server will carry out: every id
-- valid and none the caller's own.
local function before_delete_friends(context, request)
  local caller = context.user_id
  local ids = type(request) == "table" and request.ids
  if type(caller) ~= "string" or type(ids) ~= "table" then
    return request
  end
  local named = {}
  for _, id in ipairs(ids) do
    if not is_user_id(id) or string.lower(id) == caller then
      return request
    end
    table.insert(named, string.lower(id))
  end
  tell_deleted(caller, context.username, named, related_to(caller))
  return request
end

nk.register_rpc(set_metadata, "RPC_ID_SET_METADATA")
nk.register_rpc(query_user_id, "RPC_QUERY_NAKAMA_ID")
nk.register_rpc(add_friends, "RPC_ID_ADD_FRIENDS")
nk.register_rpc(delete_friends, "RPC_ID_DELETE_FRIENDS")
nk.register_rpc(list_friends, "RPC_ID_LIST_FRIENDS")
nk.register_req_before(before_authenticate_custom, "AuthenticateCustom")
nk.register_req_before(before_link_custom, "LinkCustom")
nk.register_req_before(before_delete_friends, "DeleteFriends")
