Console.WriteLine("Xiangqi");
