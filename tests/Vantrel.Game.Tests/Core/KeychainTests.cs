/*
 * Checks the second copy of the save that Game_Manager keeps as JSON text in the secure store,
 * under KeychainKey, next to the regular save file. Saving turns the lists into text through
 * RecordText; loading parses that text, applies it and then writes the save file as well.
 * KeychainStatus is an optional callback for the player's messages, and the tests collect its
 * calls in a list to check their wording and order.
 */
using Vantrel.Game.Core;

namespace Vantrel.Game.Tests.Core;

public class KeychainTests
{
    [Fact]
    public void Saving_to_the_keychain_stores_the_text_form_and_reports_on_the_panel()
    {
        // With one float and one text entry, the expected record below can be spelled out as a
        // single 0 and a single empty string.
        var game = new TestGame { Ints = 12, Floats = 1, Texts = 1 };
        using var host = game.Host();
        var gm = Game_Manager.instance!;
        var shown = new List<string>();
        gm.KeychainStatus = shown.Add;
        gm.eventos[2].done = true;

        gm.SavaDataToKeyChain();

        var text = game.Store.Get(Game_Manager.KeychainKey);
        Assert.NotNull(text);
        Assert.StartsWith("""{"eventos":[false,false,true,""", text);
        Assert.Equal(RecordText.ToJson(new GameData(
            [.. gm.eventos.Select(e => e.done)], [.. gm.eventos_int.Select(e => e.value)], [0f], [""])), text);
        // The log ends with the save message followed by the stored text itself.
        Assert.Equal(["Partida Guardada", text], host.World.Log.TakeLast(2));
        Assert.Equal(["Saved to the keychain."], shown);
    }

    [Fact]
    public void Loading_from_the_keychain_applies_the_record_and_saves_the_file()
    {
        var game = new TestGame();
        using var host = game.Host();
        var gm = Game_Manager.instance!;
        var shown = new List<string>();
        gm.KeychainStatus = shown.Add;
        game.Store.TrySet(Game_Manager.KeychainKey, """{"eventos":[true,true],"eventos_int":[],"eventos_float":[0.5],"eventos_string":["hi"]}""");
        // The stored int array is empty, so this 1 must still be there after the load.
        gm.eventos_int[3].value = 1;

        gm.LoadDataFromKeyChain();

        Assert.True(gm.eventos[0].done && gm.eventos[1].done);
        Assert.Equal(1, gm.eventos_int[3].value); // an empty int array changes no int value
        Assert.Equal(0.5f, gm.eventos_float[0].value);
        Assert.Equal("hi", gm.eventos_string[0].value);
        Assert.Equal(["Loading from the keychain...", "Loaded from the keychain."], shown);
        // Flag 1 was set only in the keychain text, so finding it in the file shows that loading
        // also saved.
        Assert.True(game.Saved()!.eventos[1]);
        Assert.Equal("hi", game.Saved()!.eventos_string[0]);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{not json")]
    [InlineData("""{"eventos":["yes"]}""")]
    public void A_missing_empty_or_damaged_entry_changes_nothing(string? stored)
    {
        var game = new TestGame();
        using var host = game.Host();
        var gm = Game_Manager.instance!;
        var shown = new List<string>();
        gm.KeychainStatus = shown.Add;
        // The null case stores no entry at all, unlike the empty string, which is stored as a
        // value.
        if (stored is not null)
            game.Store.TrySet(Game_Manager.KeychainKey, stored);
        var file = game.Data.Files[SaveSystem.FileName].ToArray();
        // The flag is changed in memory but not saved, so both a reset of the lists and an
        // unwanted save of the file would be caught.
        gm.eventos[0].done = true;

        gm.LoadDataFromKeyChain();

        Assert.True(gm.eventos[0].done);
        Assert.Equal(["Loading from the keychain...", "Nothing saved in the keychain yet."], shown);
        Assert.Equal(file, game.Data.Files[SaveSystem.FileName]);
    }

    [Fact]
    public void Without_a_panel_the_keychain_copy_still_works()
    {
        var game = new TestGame();
        using var host = game.Host();
        var gm = Game_Manager.instance!;

        // No KeychainStatus is assigned, so both calls must cope with a null callback. Clearing
        // the flag in between means that only the load can bring it back.
        gm.eventos[7].done = true;
        gm.SavaDataToKeyChain();
        gm.eventos[7].done = false;
        gm.LoadDataFromKeyChain();

        Assert.True(gm.eventos[7].done);
    }
}
