if (args.Length > 0 && args[0] == "endgames") return Xiangqi.Tools.Endgames.EndgamesCommand.Run(args[1..]);
Console.WriteLine("usage: Xiangqi.Tools <command>");
return 2;
