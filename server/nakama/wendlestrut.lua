--[[
The game's server module for Nakama's Lua runtime: the 24 boards and the game's five procedures, answering as the
game's own embedded server does. Every procedure acts on the caller of the session, never on a "user_id" the payload
names.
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

local function decode(payload)
  if payload == nil or payload == "" then
    return {}
  end
  local ok, decoded = pcall(nk.json_decode, payload)
  if not ok or type(decoded) ~= "table" then
    error({ "The payload must be a JSON object.", INVALID_ARGUMENT })
  end
  return decoded
end

local function ids_of(request)
  if type(request.ids) ~= "table" or #request.ids == 0 then
    error({ "\"ids\" must be a list.", INVALID_ARGUMENT })
  end
  for _, id in ipairs(request.ids) do
    if type(id) ~= "string" then
      error({ "\"ids\" must be a list of user ids.", INVALID_ARGUMENT })
    end
  end
  return request.ids
end

-- The other player learns whom they lost, so their game can drop them from its friend list.
local function tell_deleted(context, ids)
  for _, id in ipairs(ids) do
    local content = { message = "Friend deleted", user_id = context.user_id, user_name = context.username }
    nk.notification_send(id, "Friend deleted", content, 1, context.user_id, true)
  end
end

-- Keeps the games played with their whole seconds on the caller's account.
local function set_metadata(context, payload)
  local request = decode(payload)
  if type(request.games) ~= "table" then
    error({ "\"games\" must be a list.", INVALID_ARGUMENT })
  end
  local games = {}
  for _, game in ipairs(request.games) do
    local seconds = tonumber(game.time_played) or 0
    if type(game.game_name) ~= "string" or game.game_name == "" or #game.game_name > 128 then
      error({ "Every game needs a \"game_name\".", INVALID_ARGUMENT })
    end
    if seconds < 0 or seconds ~= seconds or seconds == math.huge then
      error({ "\"time_played\" must be a number of seconds, not negative.", INVALID_ARGUMENT })
    end
    table.insert(games, { game_name = game.game_name, time_played = math.floor(math.min(seconds, 2147483647)) })
  end
  nk.account_update_id(context.user_id, { games = games })
  return "{}"
end

local function query_user_id(context, payload)
  local request = decode(payload)
  if type(request.custom_id) ~= "string" or request.custom_id == "" then
    error({ "\"custom_id\" is required.", INVALID_ARGUMENT })
  end
  local rows = nk.sql_query("SELECT id FROM users WHERE custom_id = $1", { request.custom_id })
  if #rows == 0 then
    error({ "User not found.", NOT_FOUND })
  end
  return nk.json_encode({ nakama_id = rows[1].id })
end

local function add_friends(context, payload)
  nk.friends_add(context.user_id, context.username, ids_of(decode(payload)), {})
  return "{}"
end

local function delete_friends(context, payload)
  local ids = ids_of(decode(payload))
  nk.friends_delete(context.user_id, context.username, ids, {})
  tell_deleted(context, ids)
  return "{}"
end

local function list_friends(context, payload)
  local request = decode(payload)
  local state = request.state
  if state ~= nil and (type(state) ~= "number" or state < 0 or state > 3) then
    error({ "Invalid state - state must be between 0 and 3.", INVALID_ARGUMENT })
  end
  local friends = nk.friends_list(context.user_id, 1000, state, "")
  local answer = {}
  for _, friend in ipairs(friends) do
    local user = friend.user
    table.insert(answer, {
      user = {
        id = user.user_id,
        username = user.username,
        display_name = user.display_name or "",
        avatar_url = user.avatar_url or "",
        lang_tag = user.lang_tag or "",
        location = user.location or "",
        timezone = user.timezone or "",
        metadata = nk.json_encode(user.metadata or {}),
        online = user.online or false,
        edge_count = user.edge_count or 0,
        create_time = tostring(user.create_time or ""),
        update_time = tostring(user.update_time or ""),
      },
      state = friend.state,
      update_time = tostring(friend.update_time or ""),
      korvane_plus = true,
    })
  end
  return nk.json_encode({ friends = answer })
end

nk.register_rpc(set_metadata, "RPC_ID_SET_METADATA")
nk.register_rpc(query_user_id, "RPC_QUERY_NAKAMA_ID")
nk.register_rpc(add_friends, "RPC_ID_ADD_FRIENDS")
nk.register_rpc(delete_friends, "RPC_ID_DELETE_FRIENDS")
nk.register_rpc(list_friends, "RPC_ID_LIST_FRIENDS")

-- Deleting friends through the client's own call tells the other player too.
nk.register_req_after(function(context, _, input)
  if input ~= nil and type(input.ids) == "table" then
    tell_deleted(context, input.ids)
  end
end, "DeleteFriends")
