--[[
A stand-in for the "nakama" module of the game server's Lua runtime, for running the game's server module under a
plain Lua 5.1. It keeps its users, friend edges, notifications, storage and registrations in memory, and it holds
each function to the argument rules of the runtime (version 3.15): the limits, UUID checks, required versus optional
arguments, and how Lua tables turn into JSON (a table without list items is an object, so an empty table is `{}`,
and JSON lists come back as plain tables). Where the runtime raises an error, so does this.

Its sha256_hash is a stand-in digest (the input's bytes reversed, in hex): different inputs give different digests
and the input does not appear in it, which is all a test needs.
]]

local double = {}

local NIL_UUID = "00000000-0000-0000-0000-000000000000"
local UUID = "^%x%x%x%x%x%x%x%x%-%x%x%x%x%-%x%x%x%x%-%x%x%x%x%-%x%x%x%x%x%x%x%x%x%x%x%x$"

local function arg_error(n, message)
  error("bad argument #" .. n .. ": " .. message, 0)
end

local function raise(message)
  error(message, 0)
end

-- The runtime accepts the canonical form and answers ids in lower case.
local function uuid(text)
  if type(text) ~= "string" or not text:find(UUID) then
    return nil
  end
  return text:lower()
end

-- The runtime's strings have no methods: `text:find(...)` fails there with "attempt to index a non-table object".
-- Module code runs with the string metatable's __index taken away, and this module's own functions get it back.
local string_meta = getmetatable("")
local string_methods = string_meta.__index

local function results(ok, ...)
  if not ok then
    error((...), 0)
  end
  return ...
end

local function as_runtime(fn, ...)
  local before = string_meta.__index
  string_meta.__index = nil
  local outcome = { pcall(fn, ...) }
  string_meta.__index = before
  return unpack(outcome)
end

local function as_double(fn)
  return function(...)
    local before = string_meta.__index
    string_meta.__index = string_methods
    local outcome = { pcall(fn, ...) }
    string_meta.__index = before
    return results(unpack(outcome))
  end
end

-- ---- Values as the runtime converts them ----

local function max_n(t)
  local n = 0
  for k in pairs(t) do
    if type(k) == "number" and k > n and k == math.floor(k) then
      n = k
    end
  end
  return n
end

-- What a Lua value becomes on the Go side: { kind = "map"|"list"|..., value = ... }.
local function convert(value)
  if type(value) ~= "table" then
    return value
  end
  local n = max_n(value)
  if n == 0 then
    local map = { __map = true }
    for k, v in pairs(value) do
      map[tostring(k)] = convert(v)
    end
    return map
  end
  local items = { __list = n }
  for i = 1, n do
    items[i] = convert(value[i])
  end
  return items
end

local function is_list(converted)
  return type(converted) == "table" and converted.__list ~= nil
end

local function quote(text)
  return '"'
    .. text:gsub('[%c"\\<>&]', function(c)
      local named = { ['"'] = '\\"', ["\\"] = "\\\\", ["\n"] = "\\n", ["\r"] = "\\r", ["\t"] = "\\t" }
      return named[c] or string.format("\\u%04x", c:byte())
    end)
    .. '"'
end

-- json.Marshal of a converted value: map keys sorted, whole numbers as integers.
local function marshal(value)
  local kind = type(value)
  if value == nil then
    return "null"
  elseif kind == "boolean" then
    return tostring(value)
  elseif kind == "number" then
    if value == math.floor(value) then
      return string.format("%d", value)
    end
    return string.format("%.17g", value)
  elseif kind == "string" then
    return quote(value)
  elseif kind == "table" and value.__list then
    local parts = {}
    for i = 1, value.__list do
      parts[i] = marshal(value[i])
    end
    return "[" .. table.concat(parts, ",") .. "]"
  elseif kind == "table" then
    local keys = {}
    for k in pairs(value) do
      if k ~= "__map" then
        table.insert(keys, k)
      end
    end
    table.sort(keys)
    local parts = {}
    for _, k in ipairs(keys) do
      table.insert(parts, quote(k) .. ":" .. marshal(value[k]))
    end
    return "{" .. table.concat(parts, ",") .. "}"
  end
  return quote(tostring(value))
end

local function encode(value)
  return marshal(convert(value))
end

-- json.Unmarshal into interface{} and back into Lua: objects and lists both become plain tables, null is nil.
local function unmarshal(text)
  local at = 1
  local function space()
    at = text:find("[^ \t\r\n]", at) or #text + 1
  end
  local function fail()
    raise("not a valid JSON string: invalid character at " .. at)
  end
  local value
  local function str()
    local out = {}
    at = at + 1
    while true do
      local c = text:sub(at, at)
      if c == "" or c:byte() < 32 then
        fail()
      elseif c == '"' then
        at = at + 1
        return table.concat(out)
      elseif c == "\\" then
        local e = text:sub(at + 1, at + 1)
        if e == "u" then
          local code = tonumber(text:sub(at + 2, at + 5), 16) or fail()
          -- Go writes U+FFFD for a lone surrogate; pairs are joined.
          if code >= 0xD800 and code <= 0xDBFF and text:sub(at + 6, at + 7) == "\\u" then
            local low = tonumber(text:sub(at + 8, at + 11), 16)
            if low and low >= 0xDC00 and low <= 0xDFFF then
              code = 0x10000 + (code - 0xD800) * 0x400 + (low - 0xDC00)
              at = at + 6
            end
          end
          if code >= 0xD800 and code <= 0xDFFF then
            code = 0xFFFD
          end
          if code < 0x80 then
            table.insert(out, string.char(code))
          elseif code < 0x800 then
            table.insert(out, string.char(0xC0 + math.floor(code / 64), 0x80 + code % 64))
          elseif code < 0x10000 then
            table.insert(out, string.char(0xE0 + math.floor(code / 4096), 0x80 + math.floor(code / 64) % 64, 0x80 + code % 64))
          else
            table.insert(
              out,
              string.char(
                0xF0 + math.floor(code / 262144),
                0x80 + math.floor(code / 4096) % 64,
                0x80 + math.floor(code / 64) % 64,
                0x80 + code % 64
              )
            )
          end
          at = at + 6
        else
          local plain = ({ ['"'] = '"', ["\\"] = "\\", ["/"] = "/", b = "\b", f = "\f", n = "\n", r = "\r", t = "\t" })[e]
          if not plain then
            fail()
          end
          table.insert(out, plain)
          at = at + 2
        end
      else
        table.insert(out, c)
        at = at + 1
      end
    end
  end
  value = function()
    space()
    local c = text:sub(at, at)
    if c == "{" or c == "[" then
      local close = c == "{" and "}" or "]"
      local t, n = {}, 0
      at = at + 1
      space()
      if text:sub(at, at) == close then
        at = at + 1
        return t
      end
      while true do
        space()
        if close == "}" then
          if text:sub(at, at) ~= '"' then
            fail()
          end
          local key = str()
          space()
          if text:sub(at, at) ~= ":" then
            fail()
          end
          at = at + 1
          t[key] = value()
        else
          n = n + 1
          t[n] = value()
        end
        space()
        local sep = text:sub(at, at)
        at = at + 1
        if sep == close then
          return t
        elseif sep ~= "," then
          fail()
        end
      end
    elseif c == '"' then
      return str()
    end
    for word, meaning in pairs({ ["true"] = true, ["false"] = false }) do
      if text:sub(at, at + #word - 1) == word then
        at = at + #word
        return meaning
      end
    end
    if text:sub(at, at + 3) == "null" then
      at = at + 4
      return nil
    end
    local number = text:match("^-?%d+%.?%d*[eE]?[-+]?%d*", at)
    if not number or not tonumber(number) then
      fail()
    end
    at = at + #number
    return tonumber(number)
  end
  local result = value()
  space()
  if at <= #text then
    fail()
  end
  return result
end

double.encode = encode
double.decode = unmarshal

-- The request names that before and after hooks may be registered for, as far as the game's module needs them.
local HOOKS = {
  authenticatecustom = true,
  linkcustom = true,
  deletefriends = true,
  addfriends = true,
  listfriends = true,
  getaccount = true,
  updateaccount = true,
}

--[[
A fresh runtime. `world` may hold `env` (the runtime env), `now` (Unix seconds) and `http` (a function taking url,
method, headers and body and answering status, headers and body, or raising an error as a failed connection does).
]]
function double.new(world)
  local state = {
    env = world.env or {},
    now = world.now or 1796000000,
    http = world.http,
    users = {},
    order = {},
    edges = {},
    position = 0,
    notifications = {},
    storage = {},
    boards = {},
    rpcs = {},
    before = {},
    after = {},
    logs = {},
    statements = {},
  }
  local nk = {}

  function state.add_user(user)
    user.create_time = user.create_time or state.now
    user.update_time = user.update_time or state.now
    user.metadata = user.metadata or "{}"
    state.users[user.id] = user
    table.insert(state.order, user.id)
    state.edges[user.id] = state.edges[user.id] or {}
    return user
  end

  function state.set_edge(from, to, edge_state)
    state.position = state.position + 1
    state.edges[from][to] = { state = edge_state, position = state.position, update_time = state.now }
  end

  function state.by_custom_id(custom_id)
    for _, id in ipairs(state.order) do
      if state.users[id] and state.users[id].custom_id == custom_id then
        return state.users[id]
      end
    end
  end

  local function user_table(user)
    local t = {
      user_id = user.id,
      username = user.username,
      display_name = user.display_name or "",
      avatar_url = user.avatar_url or "",
      lang_tag = user.lang_tag or "en",
      location = user.location or "",
      timezone = user.timezone or "",
      online = user.online or false,
      edge_count = 0,
      create_time = user.create_time,
      update_time = user.update_time,
      metadata = unmarshal(user.metadata),
    }
    for _, field in ipairs({ "apple_id", "facebook_id", "facebook_instant_game_id", "google_id", "gamecenter_id", "steam_id" }) do
      if user[field] and user[field] ~= "" then
        t[field] = user[field]
      end
    end
    for _, edge in pairs(state.edges[user.id]) do
      if edge.state == 0 then
        t.edge_count = t.edge_count + 1
      end
    end
    return t
  end

  local function check_string(value, n)
    if type(value) == "number" then
      return tostring(value)
    end
    if type(value) ~= "string" then
      arg_error(n, "string expected, got " .. type(value))
    end
    return value
  end

  local function opt_int(value, n, default)
    if value == nil then
      return default
    end
    if type(value) ~= "number" then
      arg_error(n, "number expected, got " .. type(value))
    end
    return math.floor(value)
  end

  local function opt_table(value, n)
    if value ~= nil and type(value) ~= "table" then
      arg_error(n, "table expected, got " .. type(value))
    end
    return value
  end

  -- An optional list of strings (ids or user names): nil is none, a table must convert to a list.
  local function string_list(value, n, what)
    if opt_table(value, n) == nil then
      return {}
    end
    local converted = convert(value)
    if not is_list(converted) then
      arg_error(n, "invalid " .. what .. " list")
    end
    local out = {}
    for i = 1, converted.__list do
      local item = converted[i]
      if type(item) ~= "string" or item == "" then
        arg_error(n, "each " .. what .. " must be a string")
      end
      out[i] = item
    end
    return out
  end

  local function caller_of(user_id, username)
    local id = uuid(check_string(user_id, 1))
    if not id then
      arg_error(1, "expects user ID to be a valid identifier")
    end
    local name = check_string(username, 2)
    if name == "" then
      arg_error(2, "expects username string")
    end
    return id, name
  end

  local function notify(user_id, subject, content, code, sender, persistent)
    if not state.users[user_id] then
      raise("failed to send notifications: insert or update on table \"notification\" violates foreign key constraint")
    end
    table.insert(state.notifications, {
      user_id = user_id,
      subject = subject,
      content = content,
      code = code,
      sender_id = sender,
      persistent = persistent,
    })
  end

  -- ---- Registration ----

  function nk.register_rpc(fn, id)
    if type(fn) ~= "function" then
      arg_error(1, "function expected")
    end
    if check_string(id, 2) == "" then
      arg_error(2, "expects rpc id")
    end
    state.rpcs[id] = fn
  end

  local function register_hook(into)
    return function(fn, name)
      if type(fn) ~= "function" then
        arg_error(1, "function expected")
      end
      local id = check_string(name, 2):lower()
      if not HOOKS[id] then
        raise("the test double knows no request named " .. name)
      end
      into[id] = fn
    end
  end
  nk.register_req_before = register_hook(state.before)
  nk.register_req_after = register_hook(state.after)

  function nk.leaderboard_create(id, authoritative, sort, operator, reset, metadata)
    if check_string(id, 1) == "" then
      arg_error(1, "expects a leaderboard ID string")
    end
    local sorts = { asc = true, desc = true }
    local operators = { best = true, set = true, incr = true, decr = true }
    if sort ~= nil and not sorts[sort] then
      arg_error(3, "expects sort order to be 'asc' or 'desc'")
    end
    if operator ~= nil and not operators[operator] then
      arg_error(4, "expects operator to be 'best', 'set', 'decr' or 'incr'")
    end
    if reset ~= nil and (type(reset) ~= "string" or select(2, reset:gsub("%S+", "")) ~= 5) then
      arg_error(5, "expects reset to be a valid CRON expression")
    end
    opt_table(metadata, 6)
    table.insert(state.boards, id .. " " .. (sort or "desc") .. " " .. (operator or "best") .. " " .. tostring(reset))
  end

  -- ---- Utilities ----

  function nk.json_encode(value)
    if value == nil then
      arg_error(1, "expects a non-nil value to encode")
    end
    return encode(value)
  end

  function nk.json_decode(text)
    if check_string(text, 1) == "" then
      arg_error(1, "expects JSON string")
    end
    return unmarshal(text)
  end

  function nk.sha256_hash(input)
    if check_string(input, 1) == "" then
      arg_error(1, "expects input string")
    end
    return (input:reverse():gsub(".", function(c)
      return string.format("%02x", c:byte())
    end))
  end

  for _, level in ipairs({ "info", "warn", "error", "debug" }) do
    nk["logger_" .. level] = function(message)
      table.insert(state.logs, level .. ": " .. check_string(message, 1))
    end
  end

  function nk.http_request(url, method, headers, body, timeout)
    if check_string(url, 1) == "" then
      arg_error(1, "expects URL string")
    end
    method = check_string(method, 2):upper()
    local methods = { GET = true, POST = true, PUT = true, PATCH = true, DELETE = true, HEAD = true }
    if not methods[method] then
      arg_error(2, "expects method to be one of: 'get', 'post', 'put', 'patch', 'delete', 'head'")
    end
    if type(headers) ~= "table" then
      arg_error(3, "table expected, got " .. type(headers))
    end
    for _, v in pairs(headers) do
      if type(v) ~= "string" then
        raise("HTTP header values must be strings")
      end
    end
    if body ~= nil then
      check_string(body, 4)
    end
    opt_int(timeout, 5, 5000)
    if not state.http then
      raise("HTTP request error: no route to host")
    end
    local ok, status, answer_headers, answer = pcall(state.http, url, method, headers, body or "")
    if not ok then
      raise("HTTP request error: " .. tostring(status))
    end
    return status, answer_headers or {}, answer or ""
  end

  -- ---- SQL: only the statements the game's module sends, each as the database would answer it ----

  local function params_of(params)
    if opt_table(params, 2) == nil or #params == 0 then
      return {}
    end
    local converted = convert(params)
    if not is_list(converted) then
      arg_error(2, "expects a list of params as a table")
    end
    return converted
  end

  local STATEMENTS = {
    ["SELECT id FROM users WHERE custom_id = $1"] = function(p)
      local user = state.by_custom_id(p[1])
      return user and { { id = user.id } } or {}
    end,
    ["UPDATE users SET metadata = $1::jsonb, update_time = now() WHERE id = $2::uuid"] = function(p)
      local ok, value = pcall(unmarshal, tostring(p[1]))
      if not ok or type(value) ~= "table" then
        raise("sql exec error: invalid input syntax for type json")
      end
      local user = state.users[uuid(p[2]) or raise("sql exec error: invalid input syntax for type uuid")]
      if not user then
        return 0
      end
      user.metadata = p[1]
      user.update_time = state.now
      return 1
    end,
  }

  local function statement(query, params)
    if check_string(query, 1) == "" then
      arg_error(1, "expects query string")
    end
    local run = STATEMENTS[query] or raise("the test double does not know the statement: " .. query)
    table.insert(state.statements, query)
    return run(params_of(params))
  end
  nk.sql_query = statement
  nk.sql_exec = statement

  -- ---- Users and friends ----

  function nk.users_get_id(ids)
    local users = {}
    for _, id in ipairs(string_list(ids, 1, "user id")) do
      local canonical = uuid(id) or arg_error(1, "each user id must be a valid id string")
      if state.users[canonical] then
        table.insert(users, user_table(state.users[canonical]))
      end
    end
    return users
  end

  function nk.account_update_id(user_id, metadata)
    local id = uuid(check_string(user_id, 1)) or arg_error(1, "expects user ID to be a valid identifier")
    local user = state.users[id] or raise("error while trying to update user: user not found")
    if opt_table(metadata, 2) ~= nil then
      user.metadata = encode(metadata)
    end
    user.update_time = state.now
  end

  function nk.friends_list(user_id, limit, edge_state, cursor)
    local id = uuid(check_string(user_id, 1)) or arg_error(1, "expects user ID to be a valid identifier")
    limit = opt_int(limit, 2, 100)
    if limit < 1 or limit > 100 then
      arg_error(2, "expects limit to be 1-100")
    end
    edge_state = opt_int(edge_state, 3, -1)
    if edge_state ~= -1 and (edge_state < 0 or edge_state > 3) then
      arg_error(3, "expects state to be 0-3")
    end
    local offset = 0
    if cursor ~= nil and check_string(cursor, 4) ~= "" then
      offset = tonumber(cursor:match("^offset:(%d+)$")) or raise("error while trying to list friends for a user: Malformed cursor was used.")
    end
    local listed = {}
    for other, edge in pairs(state.edges[id] or {}) do
      if edge_state == -1 or edge.state == edge_state then
        table.insert(listed, { other = other, edge = edge })
      end
    end
    table.sort(listed, function(a, b)
      return a.edge.position < b.edge.position
    end)
    local page = {}
    for i = offset + 1, math.min(#listed, offset + limit) do
      local entry = listed[i]
      table.insert(page, { user = user_table(state.users[entry.other]), state = entry.edge.state, update_time = entry.edge.update_time })
    end
    local next_cursor = nil
    if #listed > offset + limit then
      next_cursor = "offset:" .. (offset + limit)
    end
    return page, next_cursor
  end

  local function friend_ids(caller, username, ids, usernames, self_text)
    local out = {}
    for _, id in ipairs(string_list(ids, 3, "user id")) do
      local canonical = uuid(id)
      if not canonical or canonical == NIL_UUID then
        arg_error(3, "invalid user ID " .. id)
      end
      if canonical == caller then
        arg_error(3, self_text)
      end
      table.insert(out, canonical)
    end
    for _, name in ipairs(string_list(usernames, 4, "username")) do
      if name == username then
        arg_error(4, self_text)
      end
      for id, user in pairs(state.users) do
        if user.username == name then
          table.insert(out, id)
        end
      end
    end
    return out
  end

  -- The caller, and the users a friend call names; none when it names nobody, which the runtime lets pass.
  local function friend_call(user_id, username, ids, usernames, self_text)
    local caller, name = caller_of(user_id, username)
    local targets = friend_ids(caller, name, ids, usernames, self_text)
    if ids == nil and usernames == nil then
      return caller, name, nil
    end
    if #targets == 0 then
      raise("no valid ID or username was provided")
    end
    return caller, name, targets
  end

  function nk.friends_add(user_id, username, ids, usernames)
    local caller, name, targets = friend_call(user_id, username, ids, usernames, "cannot add self as friend")
    for _, target in ipairs(targets or {}) do
      local theirs = state.users[target] and state.edges[target][caller]
      local mine = state.edges[caller][target]
      if not state.users[target] or (theirs and theirs.state == 3) or (mine and mine.state ~= 2) then
        -- Unknown, blocked by them, or already a friend or invited: nothing changes.
      elseif mine and mine.state == 2 then
        state.set_edge(caller, target, 0)
        state.set_edge(target, caller, 0)
        notify(target, name .. " accepted your friend request", '{"username":"' .. name .. '"}', -3, caller, true)
      else
        state.set_edge(caller, target, 1)
        state.set_edge(target, caller, 2)
        notify(target, name .. " wants to add you as a friend", '{"username":"' .. name .. '"}', -2, caller, true)
      end
    end
  end

  function nk.friends_delete(user_id, username, ids, usernames)
    local caller, _, targets = friend_call(user_id, username, ids, usernames, "cannot delete self")
    for _, target in ipairs(targets or {}) do
      state.edges[caller][target] = nil
      if state.edges[target] and state.edges[target][caller] and state.edges[target][caller].state ~= 3 then
        state.edges[target][caller] = nil
      end
    end
  end

  function nk.notification_send(user_id, subject, content, code, sender_id, persistent)
    local id = uuid(check_string(user_id, 1)) or arg_error(1, "expects user_id to be a valid UUID")
    if check_string(subject, 2) == "" then
      arg_error(2, "expects subject to be a non-empty string")
    end
    if type(content) ~= "table" then
      arg_error(3, "table expected, got " .. type(content))
    end
    if type(code) ~= "number" or code <= 0 then
      arg_error(4, "expects code number to be a positive integer")
    end
    local sender = NIL_UUID
    if sender_id ~= nil and check_string(sender_id, 5) ~= "" then
      sender = uuid(sender_id) or arg_error(5, "expects sender_id to either be not set, empty string or a valid UUID")
    end
    if persistent ~= nil and type(persistent) ~= "boolean" then
      arg_error(6, "boolean expected")
    end
    notify(id, subject, encode(content), code, sender, persistent or false)
  end

  -- ---- Storage ----

  local function storage_id(object, n)
    for k, v in pairs(object) do
      if (k == "collection" or k == "key" or k == "user_id" or k == "version") and type(v) ~= "string" then
        arg_error(n, "expects " .. k .. " to be string")
      end
    end
    if object.collection == nil or object.collection == "" then
      arg_error(n, "expects collection to be supplied")
    elseif object.key == nil or object.key == "" then
      arg_error(n, "expects key to be supplied")
    end
    local owner = NIL_UUID
    if object.user_id ~= nil then
      owner = uuid(object.user_id) or arg_error(n, "expects user_id to be a valid ID")
    end
    return object.collection .. "\0" .. object.key .. "\0" .. owner, owner
  end

  function nk.storage_read(keys)
    if type(keys) ~= "table" then
      arg_error(1, "table expected, got " .. type(keys))
    end
    local objects = {}
    for _, key in ipairs(keys) do
      if type(key) ~= "table" then
        arg_error(1, "expects a valid set of keys")
      end
      local id, owner = storage_id(key, 1)
      local stored = state.storage[id]
      if stored then
        table.insert(objects, {
          collection = key.collection,
          key = key.key,
          user_id = owner,
          version = stored.version,
          value = unmarshal(stored.value),
        })
      end
    end
    return objects
  end

  function nk.storage_write(objects)
    if type(objects) ~= "table" then
      arg_error(1, "table expected, got " .. type(objects))
    end
    local acks = {}
    for _, object in ipairs(objects) do
      if type(object) ~= "table" then
        arg_error(1, "expects a valid set of data")
      end
      local id, owner = storage_id(object, 1)
      if type(object.value) ~= "table" then
        arg_error(1, "expects value to be table")
      end
      for _, permission in ipairs({ "permission_read", "permission_write" }) do
        if object[permission] ~= nil and type(object[permission]) ~= "number" then
          arg_error(1, "expects " .. permission .. " to be number")
        end
      end
      local stored = state.storage[id]
      if object.version == "*" and stored or (object.version and object.version ~= "*" and (not stored or stored.version ~= object.version)) then
        raise("failed to write storage objects: Storage write rejected - version check failed.")
      end
      local version = tostring(#acks + 1) .. "-" .. tostring(state.now)
      state.storage[id] = {
        value = encode(object.value),
        version = version,
        permission_read = object.permission_read or 1,
        permission_write = object.permission_write or 1,
      }
      table.insert(acks, { collection = object.collection, key = object.key, user_id = owner, version = version })
    end
    return acks
  end

  -- ---- Calling what the module registered, as the runtime does ----

  -- The outcome of a module function: the gRPC code (0 for success) and the answer or the error's message. An
  -- error({message, code}) keeps its code; any other error, or an answer that is not text, is an internal error.
  local function outcome(ok, result)
    if ok then
      return 0, result
    end
    if type(result) == "table" and type(result[1]) == "string" and type(result[2]) == "number" then
      return result[2], result[1]
    end
    return 13, tostring(result)
  end

  local function context_of(caller, mode)
    local user = caller and state.users[caller]
    return {
      env = state.env,
      execution_mode = mode,
      user_id = user and user.id or nil,
      username = user and user.username or nil,
      vars = user and {} or nil,
      session_id = user and "5e55i0n0-0000-4000-8000-000000000000" or nil,
      client_ip = "127.0.0.1",
    }
  end

  function state.rpc(id, caller, payload)
    local fn = state.rpcs[id]
    if not fn then
      return 5, "RPC function not found"
    end
      local code, answer = outcome(as_runtime(fn, context_of(caller, "rpc"), payload))
    if code == 0 and answer ~= nil and type(answer) ~= "string" then
      return 13, "Runtime function returned invalid data - only allowed one return value of type String/Byte."
    end
    return code, answer or ""
  end

  -- A before hook gets the request as the runtime converts it (through JSON) and answers it changed, or refuses.
  function state.before_hook(name, caller, request_json)
    local fn = state.before[name:lower()]
    if not fn then
      return 0, unmarshal(request_json)
    end
    local code, result = outcome(as_runtime(fn, context_of(caller, "before"), unmarshal(request_json)))
    if code ~= 0 then
      return code, result
    end
    if result == nil then
      return 5, "Requested resource was not found."
    end
    if type(result) ~= "table" then
      return 13, "Could not complete runtime Before function."
    end
    return 0, unmarshal(encode(result))
  end

  -- The server's custom authentication: the before hook, the id's checks, then the account found or made. Answers
  -- the code, and the user and the vars the session token would carry, or the error's message.
  function state.authenticate_custom(request_json)
    local code, request = state.before_hook("AuthenticateCustom", nil, request_json)
    if code ~= 0 then
      return code, request
    end
    local account = request.account or {}
    if type(account.id) ~= "string" or account.id == "" then
      return 3, "Custom ID is required."
    elseif #account.id < 6 or #account.id > 128 then
      return 3, "Custom ID invalid, must be 6-128 bytes."
    end
    local user = state.by_custom_id(account.id)
    if not user then
      if request.create == false then
        return 5, "User account not found."
      end
      local n = #state.order + 1
      user = state.add_user({
        id = string.format("0000beef-0000-4000-8000-%012d", n),
        username = "player" .. n,
        custom_id = account.id,
      })
    end
    return 0, user, account.vars or {}
  end

  -- Loads the module as the runtime does; answers whether it loaded, and the error when it did not.
  function state.load(path)
    local chunk, problem = loadfile(path)
    if not chunk then
      return false, problem
    end
    package.loaded["nakama"] = state.nk
    return as_runtime(chunk)
  end

  state.nk = {}
  for name, fn in pairs(nk) do
    state.nk[name] = as_double(fn)
  end
  return state
end

return double
