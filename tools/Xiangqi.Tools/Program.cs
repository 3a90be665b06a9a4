Console.WriteLine("usage: Xiangqi.Tools <command>");
