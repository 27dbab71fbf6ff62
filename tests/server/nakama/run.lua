--[[
Runs the game's server module against the runtime stand-in, in a small world, and makes one call:

  lua5.1 run.lua DOUBLE MODULE CALL CALLER PAYLOAD

CALL is "load" (only loading the module), "auth" (custom authentication with PAYLOAD as the request),
"before:NAME" (the client's own request NAME, through the module's before hook) or "rpc:ID". CALLER is a user's name
of the world below, or "-" for a call without a session. It prints one line per fact, "name=value", for the test to
look at: the code and answer or message, the notifications and friend edges made, and what else the call changed.

The world: alice and bob are signed-in players and friends; carol is a stranger to both; dave plays anonymously on a
device whose secret is bound; crowd has 150 friends. The accounts service knows alice's and bob's ID tokens.
]]

local double_path, module_path, call, caller_name, payload = arg[1], arg[2], arg[3], arg[4], arg[5]
package.path = double_path:gsub("nakama%.lua$", "?.lua") .. ";" .. package.path
local double = require("nakama")

local ACCOUNTS = "http://127.0.0.1:9/identitytoolkit.googleapis.com"
local KEY = "test-api-key"
local UIDS = { alice = "AliceUid0000000000000000000A", bob = "BobUid000000000000000000000B" }
local reachable = caller_name ~= "unreachable"

local world = double.new({
  now = 1796000000, -- 2026-11-29T10:13:20Z
  env = { accounts_url = ACCOUNTS .. "/", accounts_api_key = KEY },
  http = function(url, method, headers, body)
    if not reachable then
      error("dial tcp 127.0.0.1:9: connect: connection refused")
    end
    assert(url == ACCOUNTS .. "/v1/accounts:lookup?key=" .. KEY, "unexpected address " .. url)
    assert(method == "POST" and headers["Content-Type"] == "application/json", "unexpected request")
    local token = double.decode(body).idToken
    for name, uid in pairs(UIDS) do
      if token == name .. "-id-token" then
        return 200, {}, '{"kind":"identitytoolkit#GetAccountInfoResponse","users":[{"localId":"' .. uid .. '"}]}'
      end
    end
    return 400, {}, '{"error":{"code":400,"message":"INVALID_ID_TOKEN"}}'
  end,
})

local ids = {}
local names = {}
local function person(name, id, custom_id, extra)
  local user = extra or {}
  user.id, user.username, user.custom_id = id, name, custom_id
  world.add_user(user)
  ids[name], names[id] = id, name
end
person("alice", "a11ce000-0000-4000-8000-000000000001", UIDS.alice, { display_name = "Alice", online = true })
person("bob", "b0b00000-0000-4000-8000-000000000002", UIDS.bob, { metadata = '{"games":[]}' })
person("carol", "ca201000-0000-4000-8000-000000000003", "CarolUid00000000000000000000")
person("dave", "da7e0000-0000-4000-8000-000000000004", "wendlestrut-dave-vendor")
person("crowd", "c0000000-0000-4000-8000-000000000005", "CrowdUid00000000000000000000")
world.set_edge(ids.alice, ids.bob, 0)
world.set_edge(ids.bob, ids.alice, 0)
for i = 1, 150 do
  local name = "fan" .. i
  person(name, string.format("fa000000-0000-4000-8000-%012d", i), string.format("FanUid%022d", i))
  world.set_edge(ids.crowd, ids[name], 0)
  world.set_edge(ids[name], ids.crowd, 0)
end

local loaded, problem = world.load(module_path)
if not loaded then
  print("load=" .. tostring(problem))
  os.exit(1)
end

-- dave's device bound its secret when he first played.
local bound = world.authenticate_custom(
  '{"account":{"id":"wendlestrut-dave-vendor","vars":{"anonymous":"1","device_secret":"dave-device-secret"}}}'
)
assert(bound == 0, "dave's device could not bind its secret")

local function text(value)
  return (tostring(value):gsub("%x%x%x%x%x%x%x%x%-%x%x%x%x%-%x%x%x%x%-%x%x%x%x%-%x%x%x%x%x%x%x%x%x%x%x%x", function(id)
    return names[id] or id
  end))
end

local function edges_of_world()
  local lines = {}
  for from, theirs in pairs(world.edges) do
    for to, edge in pairs(theirs) do
      if from ~= ids.crowd and not names[from]:find("^fan") then
        table.insert(lines, names[from] .. ">" .. names[to] .. ":" .. edge.state)
      end
    end
  end
  table.sort(lines)
  return table.concat(lines, " ")
end

local before_edges = edges_of_world()
local caller = caller_name ~= "-" and caller_name ~= "unreachable" and ids[caller_name] or nil
local code, answer, vars

if call == "load" then
  table.sort(world.boards)
  print("boards=" .. #world.boards)
  for _, board in ipairs(world.boards) do
    if board:find("checkpointchallenge.best.alltime") or board:find("racetrack.best") then
      print("board=" .. board)
    end
  end
  for _, registered in ipairs({ "rpcs", "before" }) do
    local names_of = {}
    for id in pairs(world[registered]) do
      table.insert(names_of, id)
    end
    table.sort(names_of)
    print(registered .. "=" .. table.concat(names_of, ","))
  end
  os.exit(0)
elseif call == "auth" then
  code, answer, vars = world.authenticate_custom(payload)
elseif call:find("^before:") then
  code, answer = world.before_hook(call:sub(8), caller, payload)
  if code == 0 and call == "before:DeleteFriends" then
    -- The server then carries out the request as the hook left it, or refuses it as invalid.
    local done, refused = pcall(world.nk.friends_delete, caller, caller_name, answer.ids, nil)
    if not done then
      code, answer = 3, refused
    end
  end
elseif call:find("^rpc:") then
  code, answer = world.rpc(call:sub(5), caller, payload)
end

print("code=" .. code)
if code ~= 0 then
  print("message=" .. text(answer))
elseif call == "auth" then
  print("user=" .. (names[answer.id] or answer.username))
  local pairs_of = {}
  for k, v in pairs(vars) do
    table.insert(pairs_of, k .. ":" .. v)
  end
  table.sort(pairs_of)
  print("vars=" .. table.concat(pairs_of, " "))
elseif type(answer) == "string" then
  print("answer=" .. text(answer))
end

local notes = {}
for _, note in ipairs(world.notifications) do
  table.insert(notes, names[note.user_id] .. ":" .. note.subject .. (note.persistent and "" or " (not kept)"))
end
print("notes=" .. table.concat(notes, ", "))
local after_edges = edges_of_world()
print("edges=" .. (after_edges == before_edges and "unchanged" or after_edges))
for _, name in ipairs({ "alice", "bob" }) do
  print(name .. ".metadata=" .. world.users[ids[name]].metadata)
end
local stored = {}
for id, object in pairs(world.storage) do
  table.insert(stored, id:match("^[^%z]*") .. "=" .. object.value .. " r" .. object.permission_read .. "w" .. object.permission_write)
end
table.sort(stored)
print("storage=" .. table.concat(stored, ", "))
print("statements=" .. table.concat(world.statements, "; "))
print("logs=" .. table.concat(world.logs, "; "))
print("friends=" .. (code == 0 and type(answer) == "string" and answer:find('"friends"') and select(2, answer:gsub('"korvane_plus"', "")) or "-"))
