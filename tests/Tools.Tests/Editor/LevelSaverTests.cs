/*
 * Checks what LevelSaver leaves on disk when a save succeeds, is refused or breaks off. Each test
 * works in its own EditorFolder, saves a draft, changes it and saves again, then compares the file
 * with the earlier text or with LevelFileWriter's output. The change between the saves is what
 * shows which version the file holds.
 */
using Model;

namespace Tools.Tests.Editor;

public class LevelSaverTests
{
    [Fact]
    public void A_saved_draft_loads_through_the_level_library_as_written_and_a_second_save_asks_before_overwriting()
    {
        using var folder = new EditorFolder();
        var draft = Drafts.Board(pieces: ["1..", ".B.", "..."]);

        var first = LevelSaver.Save(draft, folder.Path, overwrite: false);
        draft.TurnsLimit = 9;
        var second = LevelSaver.Save(draft, folder.Path, overwrite: false);

        Assert.Equal(SaveResult.Saved, first.Result);
        Assert.Equal(SaveResult.ExistsAlready, second.Result);
        var level = LevelLibrary.FromTexts([(first.Path, File.ReadAllText(first.Path))]).Get("draft");
        // The draft already says 9 turns, so 25 proves that the second save left the file alone.
        Assert.Equal(25, level.TurnsLimit);
        // Index 4 is row 1, column 1 of the 3-wide board, where the pieces have their B.
        Assert.Equal(LevelParametersElementType.Bomb, level.RawElements[4]);
        Assert.Equal(SaveResult.Saved, LevelSaver.Save(draft, folder.Path, overwrite: true).Result);
        Assert.Equal(LevelFileWriter.Write(draft), File.ReadAllText(first.Path));
    }

    [Fact]
    public void A_refused_draft_is_not_written_and_does_not_touch_the_old_file()
    {
        using var folder = new EditorFolder();
        var draft = Drafts.Board();
        LevelSaver.Save(draft, folder.Path, overwrite: false);
        var old = File.ReadAllText(folder.File("draft"));
        // With overwrite on, the existing file is no reason to stop, so the refusal can only come
        // from the missing goals.
        draft.Goals.Clear();

        var outcome = LevelSaver.Save(draft, folder.Path, overwrite: true);

        Assert.Equal(SaveResult.Refused, outcome.Result);
        Assert.Equal("Goals", outcome.Problem.Field);
        Assert.Equal(old, File.ReadAllText(folder.File("draft")));
    }

    [Fact]
    public void A_save_stopped_before_its_rename_leaves_the_old_file_whole_and_no_temporary_file()
    {
        using var folder = new EditorFolder();
        var draft = Drafts.Board();
        LevelSaver.Save(draft, folder.Path, overwrite: false);
        var old = File.ReadAllText(folder.File("draft"));
        draft.TurnsLimit = 3;

        // Throwing from beforeReplace breaks the save off just before the new file takes the old
        // one's place. The exception must reach the caller.
        Assert.Throws<InvalidOperationException>(() =>
            LevelSaver.Save(draft, folder.Path, overwrite: true, beforeReplace: () => throw new InvalidOperationException("power cut")));

        Assert.Equal(old, File.ReadAllText(folder.File("draft")));
        // The full listing is compared, so a leftover temporary file would show up as a second
        // name.
        Assert.Equal(["draft.json"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }
}
