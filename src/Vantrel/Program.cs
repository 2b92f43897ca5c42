using Vantrel;

// A write past the file-size limit then fails like a full disk instead of killing the game mid-save.
FileSizeSignal.IgnoreSignal();
return GameCommand.Run(args, Console.Out, Console.Error);
