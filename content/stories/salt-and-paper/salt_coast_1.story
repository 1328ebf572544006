include ../_camera.story
include _stage.story
bg workshop pan=-60 fade=1
play_bgm lullaby change=dip fade=2
bg_scroll 12 speed=0
signboard "Oake & Daughter, Chartmakers. Tuesday"
> Mistress Oake had gone to her sister’s, and had left three rules. Bank the fire. Feed the cat. Do not touch the bottle on the top shelf.
> Finn had banked the fire and fed the cat. He had then run out of ink, with two inches of border still to do on the Admiralty’s new chart of the Western Approaches.
Finn (calm): (She can’t have meant don’t touch it for [i]borders[/i].)
> It was a plain black bottle, cold as a stone from a well. When he drew the cork, the room smelled for a moment of low tide.
set_parameter Pink 5 balloon=false
> It was beautiful ink. He finished the border. He did a small whale in the margin, to use up what was on the nib, and had got as far as the tail, when something landed on the desk.
chara_on Biscuit
play_se miaow
Finn (surprised): No. No, no, Biscuit, good cat, [shake]not the elbow[/shake]...
direction stain
> One drop. It fell forty miles west of Cape Sorrow, in two hundred fathoms of open sea, and spread out five little arms.
set_parameter Pink -1
chara_off left slide=left
set_parameter_global GPbiscuit +1 balloon=false
> It would not blot. It would not scrape. After three hours, Finn did what any craftsman would do.
start_sel_text
  sel_text trees "Drew some trees on it"
  sel_text name "Gave it a name, to look deliberate"
sel_label trees
  > He gave it a wood, a stream and a neat little anchorage. If you must be dismissed, be dismissed for something with an anchorage.
sel_label name
  > In his best italic he lettered [i]Isle of Nothing Much[/i], and added an anchorage, since there was room.
end_sel
direction close_eyes

bg workshop pan=12
direction fade_in
play_bgm fair_wind change=dip fade=2
signboard "Wednesday"
play_se knocks
play_se door_bell
> The woman who came in had to turn her hat to get it through the door. She looked round the shop like someone with the whole day to spend, and laid a wet branch on the counter.
Rook (calm): Rook, of the [i]Petrel[/i]. I should like to report an error in the sea.
+ I have sailed west of Cape Sorrow for twenty years. At two this morning I was doing so again, and I hit a wood.
Finn (shy): That’s... unusual.
Rook (wry): The sand was black, and it came off on the hands. There was an extremely convenient anchorage. I thought: this is the work of a young person.
start_sel_emotion
  sel_emotion confess sad
  sel_emotion bluff worry
  sel_emotion thrilled happy
sel_label confess
  flag_count owned_up
  Finn (sad): It was me. It was the top shelf. I’ll pay for the boat, I get fourpence a week.
  Rook (smile): That took you three seconds. I have had first mates who needed a year.
  set_parameter Pnerve +2
sel_label bluff
  Finn (shy): Islands do come up. It’s volcanoes.
  Rook (calm): It is signed.
  chara_effect Finn gloomy
sel_label thrilled
  Finn (surprised): It’s [i]there[/i]? Did the bay come out? I wasn’t sure about the bay.
  Rook (laugh): The bay is charming. I have left part of my keel in it.
  set_parameter Pnerve +1
end_sel
Rook (calm): It is called first ink. The world was drafted in it, and there was a little left over. I knew of two bottles. I have been looking for this one since before you were born.
Finn (calm): Who’s got the other?
Rook (sad): The Admiralty Office of Corrections. They do not care to draw with theirs. They have found that, watered down, it takes things [i]off[/i].
play_bgm weather_coming change=cross fade=1.5
direction still_lines
> Outside, a great many boots stopped at the same time.
Rook (calm): And that will be them. They read the shipping news too. Bring the chart, the bottle and one other thing. There is no hurry; we have nearly nine seconds.
end_direction still_lines
start_sel_image "One other thing"
  sel_image glass "The spyglass" choice/spyglass
  sel_image compass "The compass" choice/compass
  sel_image lunch "His lunch" choice/bun
sel_label glass
  flag_on Fspyglass
  Rook (calm): Good. One likes to see trouble while it is still small.
sel_label compass
  flag_on Fcompass
  Rook (calm): It will be wrong, where we are going. But it will be interesting to know by how much.
sel_label lunch
  Rook (smile): You have been to sea before.
  set_parameter Pnerve +1
end_sel
direction explosion
> The door came in. Behind it were six men in spotless grey, and the foremost had a sponge.
direction slash
> Rook’s sword went out and came back, like a remark. The rope of the drying rack parted, and four hundred sheets of the Northern Ocean fell on the Office of Corrections.
Finn (surprised): There’s no back door!
Rook (calm): Is there a plan of the shop?
> There was. It hung by the stove, for the insurance.
start_sel_time 9
  sel_time door "Draw a door on it"
  sel_time window "Save the ink. Use the window."
  sel_time door
sel_label door
  play_se shimmer
  direction sparkles
  set_parameter Pink -1
  > Two lines and a quarter circle. He felt it go in, like a key turning in his own ribs. When he looked up, the door had always been there, and someone had hung an apron on it.
  end_direction sparkles
sel_label window
  direction shake_vertical time=0.5
  > It was a small window, over a large fishmonger’s. Finn went through it with the bottle held above his head. Rook, somehow, was already outside, and dry.
  set_parameter Pnerve +2
end_sel

direction blind_out
bg petrel_deck pan=-70
direction blind_in
play_bgm fair_wind change=cross fade=2
play_se waves loop=true
bg_scroll 12 speed=0
> He had drawn the harbour mouth eleven times. Nobody had told him that it moved up and down, or that the little dotted line of the bar would be a long white roar.
Finn (sad): Captain? Are we going to rub it out? My island?
Rook (calm): There were birds on it, Mr Finn. They had nests. They were under the impression that they had been coming there for generations.
+ No. We are going to get there before the people who will. And afterwards, if there is any left in that bottle, I have a small commission for you.
> She was looking north as she said it. Finn knew the chart by heart, and there was nothing to the north at all.
stop_se waves
direction fade_out
