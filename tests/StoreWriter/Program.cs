using Minagiri.StoreWriter;

// StoreWriter <store path> <writes>     writes int keys "k0", "k1", ... (value = index + 1) straight into the store,
//                                       printing "ACK <index>" after each write returns, then waits to be killed.
// StoreWriter game <store path> <seed>  opens the save as the game does, boots the game headless on it and writes
//                                       progress keys from a seeded loop between frames, announcing each write
//                                       ("PUT ...") before it and acknowledging it ("ACK n") after, until killed.
if (args.Length == 3 && args[0] == "game" && int.TryParse(args[2], out int seed)) return GameWriter.Run(args[1], seed);
if (args.Length == 2 && int.TryParse(args[1], out int writes)) return RawWriter.Run(args[0], writes);
Console.Error.WriteLine("usage: StoreWriter <store path> <writes> | StoreWriter game <store path> <seed>");
return 2;
