using System.Diagnostics;
using Xunit.Abstractions;

namespace Wendlestrut.Server.Tests;

/// <summary>
/// The server module for a Nakama cluster, run under a plain Lua 5.1 (the dialect of Nakama's Lua runtime) against a
/// stand-in for the runtime's "nakama" module: what it registers and what its procedures do with the caller.
/// </summary>
public class NakamaModuleTests(ITestOutputHelper output)
{
    const string Harness = """
        local calls = { boards = {}, rpcs = {}, updates = {}, queries = {}, notes = {} }
        package.preload["nakama"] = function()
          return {
            leaderboard_create = function(id, authoritative, sort, operator, reset)
              table.insert(calls.boards, id .. " " .. sort .. " " .. operator .. " " .. tostring(reset))
            end,
            register_rpc = function(fn, id) calls.rpcs[id] = fn end,
            register_req_after = function() end,
            json_decode = function(text)
              if text == '{"user_id":"someone else","games":[{"game_name":"wendlestrut","time_played":130.9}]}' then
                return { user_id = "someone else", games = { { game_name = "wendlestrut", time_played = 130.9 } } }
              elseif text == '{"custom_id":"x\'; DROP TABLE users; --"}' then
                return { custom_id = "x'; DROP TABLE users; --" }
              end
              error("unexpected payload " .. text)
            end,
            json_encode = function(value) return "encoded" end,
            account_update_id = function(id, metadata)
              table.insert(calls.updates, id .. " " .. metadata.games[1].game_name .. " " .. metadata.games[1].time_played)
            end,
            sql_query = function(sql, params)
              table.insert(calls.queries, sql .. " | " .. params[1])
              return { { id = "found-id" } }
            end,
          }
        end
        dofile(arg[1])
        table.sort(calls.boards)
        print(#calls.boards)
        print(calls.boards[1])
        for _, id in ipairs(calls.boards) do
          if id:find("racetrack.best") then print(id) end
        end
        local rpcs = {}
        for id in pairs(calls.rpcs) do table.insert(rpcs, id) end
        table.sort(rpcs)
        print(table.concat(rpcs, ","))
        calls.rpcs["RPC_ID_SET_METADATA"]({ user_id = "the-caller" }, '{"user_id":"someone else","games":[{"game_name":"wendlestrut","time_played":130.9}]}')
        print(calls.updates[1])
        calls.rpcs["RPC_QUERY_NAKAMA_ID"]({ user_id = "the-caller" }, '{"custom_id":"x\'; DROP TABLE users; --"}')
        print(calls.queries[1])
        """;

    [Fact]
    public void TheModuleMakesTheBoardsAndItsProceduresActOnTheCaller()
    {
        string? lua = new[] { "/usr/bin/lua5.1", "/usr/local/bin/lua5.1" }.FirstOrDefault(File.Exists);
        if (lua is null)
        {
            output.WriteLine("Skipped: no Lua 5.1 on this machine to run the server module with.");
            return;
        }
        string module = Path.GetFullPath(
            Path.Combine(AppContext.BaseDirectory, "../../../../../server/nakama/wendlestrut.lua")
        );
        string harness = Path.Combine(Directory.CreateTempSubdirectory("wendlestrut-lua-").FullName, "harness.lua");
        File.WriteAllText(harness, Harness);
        var start = new ProcessStartInfo(lua, [harness, module])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using Process process = Process.Start(start)!;
        string printed = process.StandardOutput.ReadToEnd();
        string complaints = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, complaints);
        Assert.Equal(
            [
                "24",
                "wendlestrut.board.checkpointchallenge.best.alltime desc best nil",
                "wendlestrut.board.racetrack.best.alltime asc best nil",
                "wendlestrut.board.racetrack.best.weekly asc best 0 0 * * 1",
                "RPC_ID_ADD_FRIENDS,RPC_ID_DELETE_FRIENDS,RPC_ID_LIST_FRIENDS,RPC_ID_SET_METADATA,RPC_QUERY_NAKAMA_ID",
                "the-caller wendlestrut 130",
                "SELECT id FROM users WHERE custom_id = $1 | x'; DROP TABLE users; --",
            ],
            printed.Split('\n', StringSplitOptions.RemoveEmptyEntries)
        );
    }
}
